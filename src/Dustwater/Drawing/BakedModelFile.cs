using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// The baked models kept between starts, in one file of the program's cache. Each model is filed
/// under a hash of its parts, so a changed model is simply baked again; the whole file belongs to one
/// build of the program (its module id is in the header), so a change to the baking itself throws
/// it away. A file that is short, damaged or of another build reads as empty.
/// </summary>
internal static class BakedModelFile
{
    public const string FileName = "models.bin";

    private const ulong Magic = 0x534C45444F4D5744; // "DWMODELS"
    private const int HeaderBytes = 8 + 16 + 4;
    private const int EntryHeaderBytes = 8 + 4 + 6 * 4;

    /// <summary>The most vertices one model may claim in the file: far more than any model of the kit has.</summary>
    private const int MaxVertices = 1 << 22;

    /// <summary>The build the file belongs to: the program's own module id.</summary>
    private static readonly Guid Build = typeof(BakedModelFile).Module.ModuleVersionId;

    /// <summary>A hash of everything in a model that its baked triangles depend on.</summary>
    public static ulong KeyOf(Model model)
    {
        var hash = 14695981039346656037UL;
        foreach (var part in model.Parts)
        {
            hash = Mix(hash, (int)part.Shape);
            hash = Mix(hash, (int)part.Surface);
            hash = Mix(hash, part.Offset);
            hash = Mix(hash, part.Size);
            hash = Mix(hash, part.Rotation.X, part.Rotation.Y, part.Rotation.Z, part.Rotation.W);
            hash = Mix(hash, part.Color.R << 24 | part.Color.G << 16 | part.Color.B << 8 | part.Color.A);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, Vector3 v) => Mix(Mix(Mix(hash, v.X), v.Y), v.Z);

    private static ulong Mix(ulong hash, float x, float y, float z, float w) => Mix(Mix(Mix(Mix(hash, x), y), z), w);

    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));

    private static ulong Mix(ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (i * 8));
            hash *= 1099511628211UL;
        }
        return hash;
    }

    /// <summary>Reads the bakes of a file's bytes; empty when they are missing, damaged or of another build.</summary>
    public static Dictionary<ulong, ModelMeshData> Read(byte[]? bytes)
    {
        var found = new Dictionary<ulong, ModelMeshData>();
        if (bytes is null || bytes.Length < HeaderBytes) return found;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt64LittleEndian(span) != Magic || new Guid(span.Slice(8, 16)) != Build) return found;
        var count = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        var at = HeaderBytes;
        for (var i = 0; i < count; i++)
        {
            if (!TryReadEntry(span, ref at, out var key, out var data) || found.ContainsKey(key))
            {
                found.Clear();
                return found;
            }
            found.Add(key, data);
        }
        if (at != bytes.Length) found.Clear();
        return found;
    }

    private static bool TryReadEntry(ReadOnlySpan<byte> span, ref int at, out ulong key, out ModelMeshData data)
    {
        key = 0;
        data = null!;
        if (span.Length - at < EntryHeaderBytes) return false;
        key = BinaryPrimitives.ReadUInt64LittleEndian(span[at..]);
        var vertices = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 8)..]);
        if (vertices < 0 || vertices > MaxVertices || vertices % 3 != 0) return false;
        var bounds = MemoryMarshal.Cast<byte, float>(span.Slice(at + 12, 24));
        at += EntryHeaderBytes;
        var floats = vertices * 3;
        var size = (long)floats * 4 * 2 + vertices * 4L + vertices * ModelMeshData.GroundStride * 4L;
        if (span.Length - at < size) return false;
        var positions = Take<float>(span, ref at, floats);
        var normals = Take<float>(span, ref at, floats);
        var colors = Take<byte>(span, ref at, vertices * 4);
        var grounds = Take<float>(span, ref at, vertices * ModelMeshData.GroundStride);
        foreach (var value in bounds) if (!float.IsFinite(value)) return false;
        data = ModelMeshData.FromBaked(positions, normals, colors, grounds, vertices, new Vector3(bounds[0], bounds[1], bounds[2]), new Vector3(bounds[3], bounds[4], bounds[5]));
        return true;
    }

    private static T[] Take<T>(ReadOnlySpan<byte> span, ref int at, int count) where T : unmanaged
    {
        var bytes = count * Marshal.SizeOf<T>();
        var values = MemoryMarshal.Cast<byte, T>(span.Slice(at, bytes)).ToArray();
        at += bytes;
        return values;
    }

    /// <summary>The file's bytes for a set of bakes, in the order given.</summary>
    public static byte[] Write(IReadOnlyList<KeyValuePair<ulong, ModelMeshData>> bakes)
    {
        using var output = new MemoryStream();
        Span<byte> word = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(word, Magic);
        output.Write(word);
        Span<byte> build = stackalloc byte[16];
        Build.TryWriteBytes(build);
        output.Write(build);
        BinaryPrimitives.WriteInt32LittleEndian(word, bakes.Count);
        output.Write(word[..4]);
        foreach (var (key, data) in bakes)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(word, key);
            output.Write(word);
            BinaryPrimitives.WriteInt32LittleEndian(word, data.VertexCount);
            output.Write(word[..4]);
            ReadOnlySpan<float> bounds = [data.BoundsMin.X, data.BoundsMin.Y, data.BoundsMin.Z, data.BoundsMax.X, data.BoundsMax.Y, data.BoundsMax.Z];
            output.Write(MemoryMarshal.AsBytes(bounds));
            output.Write(MemoryMarshal.AsBytes(data.Positions.AsSpan(0, data.VertexCount * 3)));
            output.Write(MemoryMarshal.AsBytes(data.Normals.AsSpan(0, data.VertexCount * 3)));
            output.Write(data.Colors.AsSpan(0, data.VertexCount * 4));
            output.Write(MemoryMarshal.AsBytes(data.Grounds.AsSpan(0, data.VertexCount * ModelMeshData.GroundStride)));
        }
        return output.ToArray();
    }
}
