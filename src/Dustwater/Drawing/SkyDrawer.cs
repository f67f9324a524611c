using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The sky: a vertical gradient from the zenith colour down to the warm horizon haze, with the
/// horizon placed where the camera really sees it; below it the haze meets the fogged ground. It is
/// drawn after the solid world, just in front of the far plane, so the depth test leaves it only the
/// pixels nothing else covered; when the ground fills the view it is not drawn at all.
/// </summary>
internal static class SkyDrawer
{
    /// <summary>How deep the sky lies: in front of the cleared depth (1), behind anything the far plane lets through.</summary>
    private const float Depth = 0.999999f;

    /// <summary>Draws the sky into the pixels the world left empty; call inside the world's 3D pass.</summary>
    public static void DrawBehind(SceneLighting light, in ViewCamera view, DrawStats stats)
    {
        var height = view.ScreenHeight;
        var horizon = HorizonY(view, (int)height);
        var top = Colours.ToRaylib(light.SkyTop);
        var haze = Colours.ToRaylib(light.SkyHorizon);
        var fog = Colours.ToRaylib(light.FogColor);
        // The gradient reaches a little past the horizon so the seam sits in the haze.
        var seam = Math.Clamp(MathF.Floor(horizon + height * 0.04f), 0f, height);

        Rlgl.DrawRenderBatchActive();
        // Straight in clip space: x and y across the screen, one depth for all.
        RlglMatrices.LoadClipSpace();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        if (seam > 0) Band(0f, seam, height, top, haze);
        if (seam < height) Band(seam, height, height, haze, fog);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        RlglMatrices.Load(view);
        stats.Batches++;
        stats.SkyDrawn = true;
    }

    /// <summary>A full-width band from screen row <paramref name="from"/> to <paramref name="to"/>, shading from one colour to the other.</summary>
    private static void Band(float from, float to, float height, Color upper, Color lower)
    {
        var y0 = 1f - from / height * 2f;
        var y1 = 1f - to / height * 2f;
        Vertex(-1f, y0, upper);
        Vertex(-1f, y1, lower);
        Vertex(1f, y1, lower);
        Vertex(1f, y0, upper);
    }

    private static void Vertex(float x, float y, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(x, y, Depth);
    }

    /// <summary>The screen row of the horizon: where a far point straight ahead at eye height lands.</summary>
    public static float HorizonY(in ViewCamera view, int height)
    {
        var flat = new Vector3(view.Forward.X, 0, view.Forward.Z);
        if (flat.LengthSquared() < 1e-6f) return view.Forward.Y < 0 ? -1f : height + 1f;
        var far = view.Position + Vector3.Normalize(flat) * 10000f;
        return view.WorldToScreen(far, out var p) ? p.Y : (view.Forward.Y < 0 ? -1f : height + 1f);
    }
}
