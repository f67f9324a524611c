using System.Buffers.Binary;
using System.IO.Compression;

namespace Dustwater.Window;

/// <summary>
/// Writes a picture as an 8-bit RGB PNG, quickly: every row filtered by its difference to the row
/// above (which suits drawn pictures well) and deflated at the fastest level. raylib's own writer
/// tries every filter on every row and compresses hard, which took a sixth of a second for one
/// screenshot.
/// </summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Encodes <paramref name="rgba"/> (four bytes a pixel, rows from the top) into <paramref name="output"/>.</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("the pixels do not fill the picture", nameof(rgba));
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filters
        header[12] = 0; // not interlaced
        Chunk(output, "IHDR"u8, header);
        Chunk(output, "IDAT"u8, Deflated(rgba, width, height));
        Chunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    private static byte[] Deflated(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var stride = width * 3;
        var previous = new byte[stride];
        var current = new byte[stride];
        var filtered = new byte[stride + 1];
        filtered[0] = 2; // "up": each byte as its difference to the byte above
        using var packed = new MemoryStream(width * height);
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0, i = 0; x < width; x++, i += 3)
                {
                    current[i] = row[x * 4];
                    current[i + 1] = row[x * 4 + 1];
                    current[i + 2] = row[x * 4 + 2];
                }
                for (var i = 0; i < stride; i++) filtered[i + 1] = (byte)(current[i] - previous[i]);
                zlib.Write(filtered);
                (previous, current) = (current, previous);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
