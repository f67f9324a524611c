using System.Numerics;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The particles' vertex buffer on the graphics card: one dynamic buffer of quads, refilled every
/// frame, and a fixed list of the quads' triangles. It is made at the first draw for
/// <see cref="ParticleBatch.InitialParticles"/> and grows (doubling) only when a frame has more
/// particles than it holds, up to the most that 16-bit indices reach; a frame with even more is
/// drawn in several goes.
/// </summary>
internal sealed unsafe class ParticleBuffer(ParticleShader shader) : IDisposable
{
    /// <summary>Quads one buffer holds at most: raylib draws with 16-bit indices.</summary>
    public const int MaxQuads = (ushort.MaxValue + 1) / 4;

    private uint vertexArray, vertexBuffer, indexBuffer;

    /// <summary>Quads the buffer holds now.</summary>
    public int Capacity { get; private set; }

    /// <summary>Uploads the quads and draws them with the bound shader; returns the draw calls made.</summary>
    public int Draw(ReadOnlySpan<ParticleVertex> vertices)
    {
        var quads = vertices.Length / 4;
        if (quads == 0) return 0;
        EnsureCapacity(quads);
        var draws = 0;
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ParticleVertex* data = vertices)
        {
            for (var start = 0; start < quads; start += Capacity)
            {
                var count = Math.Min(Capacity, quads - start);
                Rlgl.UpdateVertexBuffer(vertexBuffer, data + start * 4, count * 4 * ParticleVertex.Stride, 0);
                Rlgl.DrawVertexArrayElements(0, count * 6, null);
                draws++;
            }
        }
        Rlgl.DisableVertexArray();
        return draws;
    }

    private void EnsureCapacity(int quads)
    {
        if (quads <= Capacity || Capacity == MaxQuads) return;
        Release();
        Capacity = Math.Min(MaxQuads, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(quads, ParticleBatch.InitialParticles)));
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, Capacity * 4 * ParticleVertex.Stride, true);
        Attribute(shader.PositionAttribute, 3, Rlgl.FLOAT, false, 0);
        Attribute(shader.CornerAttribute, 2, Rlgl.FLOAT, false, ParticleVertex.CornerOffset);
        Attribute(shader.ColourAttribute, 4, Rlgl.UNSIGNED_BYTE, true, ParticleVertex.ColourOffset);
        var indices = QuadIndices(Capacity);
        fixed (ushort* p = indices) indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, ParticleVertex.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Two triangles per quad over its corners 0-1-2 and 0-2-3.</summary>
    private static ushort[] QuadIndices(int quads)
    {
        var indices = new ushort[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        return indices;
    }

    private void Release()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
        Capacity = 0;
    }

    public void Dispose() => Release();
}
