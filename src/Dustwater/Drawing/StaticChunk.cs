using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>Which chunk a static renderer goes into: its cell of the map, the look it is drawn with, and whether it is ground.</summary>
internal readonly record struct ChunkKey(int CellX, int CellZ, Rgba Tint, float Emission, bool Ground);

/// <summary>
/// The static renderers of one cell of the map that share a look, merged into one world-space mesh
/// and drawn with one call. The mesh is rebuilt when a renderer joins or leaves; the members' shadows
/// are measured then too, and again when the sun moves.
/// </summary>
internal sealed class StaticChunk(ChunkKey key)
{
    private readonly List<StaticEntry> members = new();
    private readonly List<ShadowCaster> shadows = new();
    private Mesh mesh;
    private Vector3 shadowSun;
    private bool dirty;

    public ChunkKey Key { get; } = key;
    public int MemberCount => members.Count;
    public Mesh Mesh => mesh;
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public bool HasMesh => mesh.VertexCount > 0;

    /// <summary>Times the mesh was built, for the tests.</summary>
    public int Builds { get; private set; }

    public IReadOnlyList<ShadowCaster> Shadows => shadows;

    public void Join(StaticEntry entry)
    {
        members.Add(entry);
        entry.Chunk = this;
        dirty = true;
    }

    public void Leave(StaticEntry entry)
    {
        members.Remove(entry);
        entry.Chunk = null;
        dirty = true;
    }

    /// <summary>Rebuilds the mesh if its members changed; remeasures the shadows if the sun moved.</summary>
    public void Refresh(ChunkMeshBuilder builder, SceneLighting light)
    {
        if (dirty)
        {
            dirty = false;
            builder.Clear();
            // Smaller pieces first, so a patch of ground is drawn before the wider ground it lies on.
            members.Sort(SmallestFirst);
            for (var i = 0; i < members.Count; i++)
            {
                var m = members[i];
                builder.Append(m.Model.Data, m.Position, m.Rotation, m.Scale);
            }
            MeshUpload.Release(ref mesh);
            mesh = builder.Upload();
            Builds++;
            BoundsMin = builder.VertexCount > 0 ? builder.BoundsMin : Vector3.Zero;
            BoundsMax = builder.VertexCount > 0 ? builder.BoundsMax : Vector3.Zero;
            MeasureShadows(light);
        }
        else if (light.SunDirection != shadowSun)
        {
            MeasureShadows(light);
        }
    }

    private void MeasureShadows(SceneLighting light)
    {
        shadowSun = light.SunDirection;
        shadows.Clear();
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (!m.CastsShadow) continue;
            var size = (m.Model.BoundsMax - m.Model.BoundsMin) * Vector3.Abs(m.Scale);
            var right = Vector3.Transform(Vector3.UnitX, m.Rotation);
            if (ShadowShape.TryMeasure(m.WorldCentre, size, right, light, m.Model.Rounded ? ShadowKind.Rounded : ShadowKind.Solid, out var caster)) shadows.Add(caster);
        }
    }

    private static readonly Comparison<StaticEntry> SmallestFirst = (a, b) => a.WorldRadius.CompareTo(b.WorldRadius);

    public void Release() => MeshUpload.Release(ref mesh);
}
