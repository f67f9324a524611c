using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Soft blob shadows on the ground under renderers that cast them (their shapes come from
/// <see cref="ShadowShape"/>), fading with the distance fog. The parts of a figure under a
/// <see cref="ShadowGroup"/> make one shadow of the box round all of them, in the figure's own frame.
/// All of them go out in one batched draw per texture.
/// </summary>
internal sealed unsafe class ShadowDrawer : IDisposable
{
    /// <summary>The height of the ground the shadows lie on (the particles settle on it too).</summary>
    public const float GroundHeight = ShadowShape.GroundHeight;

    /// <summary>The share of a figure's box, across and along, that its shadow covers.</summary>
    private const float FigureFill = 0.8f;

    /// <summary>How much nearer the eye the shadows are drawn than where they lie, in metres.</summary>
    private const float DepthBias = 0.08f;

    private readonly List<ShadowCaster> casters = new();
    private readonly List<Figure> figures = new();
    private readonly Dictionary<ShadowGroup, int> figureIndex = new(ReferenceEqualityComparer.Instance);
    private readonly Texture2D round;
    private readonly Texture2D square;

    public ShadowDrawer()
    {
        round = SoftTexture(squareness: 2f);
        square = SoftTexture(squareness: 8f);
    }

    public int Count => casters.Count;

    public void BeginFrame()
    {
        casters.Clear();
        figures.Clear();
        figureIndex.Clear();
    }

    /// <summary>Considers one drawn renderer; adds its shadow if it stands on or near the ground, or adds it to its figure's.</summary>
    public void Add(Renderer renderer, UploadedModel model, SceneLighting light)
    {
        var group = renderer.SceneObject.GetComponentInParent<ShadowGroup>();
        if (group is null)
        {
            if (ShadowShape.TryMeasure(renderer, model, light, out var caster)) casters.Add(caster);
            return;
        }
        if (!figureIndex.TryGetValue(group, out var index))
        {
            index = figures.Count;
            figureIndex.Add(group, index);
            Matrix4x4.Invert(group.Transform.WorldMatrix, out var toFigure);
            figures.Add(new Figure(group, toFigure, new Vector3(float.MaxValue), new Vector3(float.MinValue)));
        }
        var figure = figures[index];
        var toLocal = renderer.Transform.WorldMatrix * figure.ToFigure;
        var min = figure.Min;
        var max = figure.Max;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3(
                (corner & 1) == 0 ? model.BoundsMin.X : model.BoundsMax.X,
                (corner & 2) == 0 ? model.BoundsMin.Y : model.BoundsMax.Y,
                (corner & 4) == 0 ? model.BoundsMin.Z : model.BoundsMax.Z);
            var local = Vector3.Transform(p, toLocal);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        figures[index] = figure with { Min = min, Max = max };
    }

    /// <summary>Adds a shadow measured earlier (the scenery's, kept with its chunk).</summary>
    public void Add(in ShadowCaster caster) => casters.Add(caster);

    public void Draw(in ViewCamera view, SceneLighting light, DrawStats stats)
    {
        MeasureFigures(light);
        if (casters.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawKind(true, view, light, stats);
        DrawKind(false, view, light, stats);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        stats.Shadows = casters.Count;
    }

    private void MeasureFigures(SceneLighting light)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            var f = figures[i];
            var t = f.Group.Transform;
            // The box round a figure's limbs is roomier than its body: its shadow takes most of it.
            var size = (f.Max - f.Min) * Vector3.Abs(t.LossyScale) * new Vector3(FigureFill, 1f, FigureFill);
            var centre = t.TransformPoint((f.Min + f.Max) * 0.5f);
            if (ShadowShape.TryMeasure(centre, size, t.Right, light, ShadowKind.Figure, out var cast)) casters.Add(cast);
            if (ShadowShape.TryContact(centre, size, t.Right, out var contact)) casters.Add(contact);
        }
    }

    private void DrawKind(bool isRound, in ViewCamera view, SceneLighting light, DrawStats stats)
    {
        var any = false;
        foreach (var c in casters)
        {
            if (c.Round != isRound) continue;
            if (!view.Frustum.SphereVisible(c.Centre, MathF.Max(c.HalfSize.X, c.HalfSize.Y) * 1.5f)) continue;
            if (!any)
            {
                Rlgl.SetTexture((isRound ? round : square).Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            var fog = FogFade(Vector3.Distance(view.Position, c.Centre), light);
            var alpha = (byte)Math.Clamp(c.Alpha * (1f - fog) * 255f, 0f, 255f);
            Rlgl.Color4ub(40, 24, 10, alpha);
            var ax = new Vector3(c.Right.X, 0, c.Right.Y) * c.HalfSize.X;
            var az = new Vector3(-c.Right.Y, 0, c.Right.X) * c.HalfSize.Y;
            Corner(c.Centre - ax - az, 0, 0, view.Position);
            Corner(c.Centre - ax + az, 0, 1, view.Position);
            Corner(c.Centre + ax + az, 1, 1, view.Position);
            Corner(c.Centre + ax - az, 1, 0, view.Position);
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        stats.Batches++;
    }

    /// <summary>
    /// A corner of a shadow quad, drawn a little nearer the eye along its line of sight: it lands on the
    /// same pixel, but wins the depth test over the flat zone marks a few centimetres above the ground.
    /// </summary>
    private static void Corner(Vector3 p, float u, float v, Vector3 eye)
    {
        var toEye = eye - p;
        var distance = toEye.Length();
        if (distance > DepthBias * 2f) p += toEye * (DepthBias / distance);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The same exponential fog as the world shader, so far shadows fade with the ground.</summary>
    private static float FogFade(float distance, SceneLighting light) => 1f - MathF.Exp(-MathF.Max(light.FogDensity, 0f) * distance);

    /// <summary>A white texture whose alpha falls off from the middle; higher squareness makes a rounded square.</summary>
    private static Texture2D SoftTexture(float squareness)
    {
        const int n = 64;
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var u = MathF.Abs((x + 0.5f) / n * 2f - 1f);
                var v = MathF.Abs((y + 0.5f) / n * 2f - 1f);
                var d = MathF.Pow(MathF.Pow(u, squareness) + MathF.Pow(v, squareness), 1f / squareness);
                var a = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                var i = (y * n + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = n, Height = n, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(round);
        Raylib.UnloadTexture(square);
    }

    /// <summary>The box round a figure's drawn parts so far this frame, in the figure's own frame.</summary>
    private readonly record struct Figure(ShadowGroup Group, Matrix4x4 ToFigure, Vector3 Min, Vector3 Max);

}
