using System.Text;
using System.Text.Unicode;

namespace Dustwater.Interface;

/// <summary>
/// A reusable, zero-terminated UTF-8 line for text that changes every frame (the overlay's figures),
/// built without making strings.
/// </summary>
internal sealed class Utf8Text
{
    private readonly byte[] buffer;
    private int length;

    public Utf8Text(int capacity = 256) => buffer = new byte[capacity + 1];

    public Utf8Text Clear()
    {
        length = 0;
        return this;
    }

    public Utf8Text Append(ReadOnlySpan<char> text)
    {
        Utf8.FromUtf16(text, buffer.AsSpan(length, buffer.Length - 1 - length), out _, out var written);
        length += written;
        return this;
    }

    public Utf8Text Append(int value)
    {
        if (value.TryFormat(buffer.AsSpan(length, buffer.Length - 1 - length), out var written)) length += written;
        return this;
    }

    public Utf8Text Append(double value, ReadOnlySpan<char> format)
    {
        if (value.TryFormat(buffer.AsSpan(length, buffer.Length - 1 - length), out var written, format, System.Globalization.CultureInfo.InvariantCulture)) length += written;
        return this;
    }

    /// <summary>The bytes with the terminating zero, pinned by the caller for raylib.</summary>
    public ReadOnlySpan<byte> Terminated()
    {
        buffer[length] = 0;
        return buffer.AsSpan(0, length + 1);
    }

    public override string ToString() => Encoding.UTF8.GetString(buffer, 0, length);
}
