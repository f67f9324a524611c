using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The sky: a vertical gradient from the zenith colour down to the warm horizon haze, with the
/// horizon placed where the camera really sees it; below it the haze meets the fogged ground.
/// </summary>
internal static class SkyDrawer
{
    public static void Draw(SceneLighting light, in ViewCamera view, int width, int height, DrawStats stats)
    {
        var horizon = HorizonY(view, height);
        var top = Colours.ToRaylib(light.SkyTop);
        var haze = Colours.ToRaylib(light.SkyHorizon);
        var fog = Colours.ToRaylib(light.FogColor);
        // The gradient reaches a little past the horizon so the seam sits in the haze.
        var seam = (int)Math.Clamp(horizon + height * 0.04f, 0f, height);
        if (seam > 0) Raylib.DrawRectangleGradientV(0, 0, width, seam, top, haze);
        if (seam < height) Raylib.DrawRectangleGradientV(0, seam, width, height - seam, haze, fog);
        stats.Batches++;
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
