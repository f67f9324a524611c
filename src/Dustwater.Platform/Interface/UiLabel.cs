using Dustwater.Platform.Rendering;

namespace Dustwater.Platform.Interface;

/// <summary>
/// A line of text. Setting the same text again changes nothing, and the number setters format into a
/// stack buffer and only make a new string when the shown text really changes, so a counter that is
/// refreshed every frame allocates nothing.
/// </summary>
public sealed class UiLabel : UiElement
{
    private string text = "";

    public UiLabel() => BlocksPointer = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            Revision++;
        }
    }

    /// <summary>Rises each time the text changes, so a host can keep a measured copy until then.</summary>
    public int Revision { get; private set; }

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28;

    public Rgba Color { get; set; } = Rgba.White;
    public TextAnchor Alignment { get; set; } = TextAnchor.Center;

    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(text.AsSpan())) return;
        text = new string(value);
        Revision++;
    }

    /// <summary>Shows a whole number.</summary>
    public void SetNumber(int value)
    {
        Span<char> buffer = stackalloc char[11];
        value.TryFormat(buffer, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        SetText(buffer[..n]);
    }

    /// <summary>Shows "amount/maximum", the way the stock counters read.</summary>
    public void SetCount(int amount, int maximum)
    {
        Span<char> buffer = stackalloc char[23];
        amount.TryFormat(buffer, out var a, default, System.Globalization.CultureInfo.InvariantCulture);
        buffer[a] = '/';
        maximum.TryFormat(buffer[(a + 1)..], out var b, default, System.Globalization.CultureInfo.InvariantCulture);
        SetText(buffer[..(a + 1 + b)]);
    }
}
