using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World;

/// <summary>The light of one scene of the cycle: the time of day the map is shown at.</summary>
public sealed record SceneLook(
    string Name,
    Vector3 SunDirection,
    Rgba SunColor,
    Rgba AmbientSky,
    Rgba AmbientGround,
    Rgba FogColor,
    float FogDensity,
    Rgba SkyTop,
    Rgba SkyHorizon)
{
    public void ApplyTo(SceneLighting lighting)
    {
        lighting.SunDirection = SunDirection;
        lighting.SunColor = SunColor;
        lighting.AmbientSky = AmbientSky;
        lighting.AmbientGround = AmbientGround;
        lighting.FogColor = FogColor;
        lighting.FogDensity = FogDensity;
        lighting.SkyTop = SkyTop;
        lighting.SkyHorizon = SkyHorizon;
    }
}

/// <summary>
/// The four times of day of the cycle. The sun travels from the east in the morning to a low western
/// sun at dusk (sunlight direction points where the light goes: the morning light travels west).
/// Each has its own key, so a glance tells them apart, and each keeps the sand bright enough to read:
/// a fresh, cool-hazed morning; a high white noon under a deep blue sky, short shadows; a golden late
/// afternoon with long warm shadows; a rose dusk under a violet sky with a strong sky light that keeps
/// the shaded sides readable.
/// </summary>
public static class SceneLooks
{
    public static readonly SceneLook Morning = new(
        "Morning",
        new Vector3(-0.7f, -0.62f, 0.34f),
        new Rgba(255, 236, 204),
        new Rgba(168, 192, 226),
        new Rgba(156, 132, 108),
        new Rgba(222, 226, 228),
        0.0032f,
        new Rgba(118, 174, 230),
        new Rgba(234, 228, 220));

    public static readonly SceneLook Noon = new(
        "Noon",
        new Vector3(-0.16f, -1f, 0.22f),
        new Rgba(234, 226, 208),
        new Rgba(118, 138, 174),
        new Rgba(150, 124, 92),
        new Rgba(220, 226, 228),
        0.0025f,
        new Rgba(58, 124, 212),
        new Rgba(192, 216, 236));

    public static readonly SceneLook Afternoon = new(
        "Late afternoon",
        new Vector3(0.66f, -0.56f, 0.5f),
        new Rgba(255, 202, 140),
        new Rgba(166, 160, 182),
        new Rgba(160, 112, 78),
        new Rgba(238, 202, 152),
        0.0045f,
        new Rgba(92, 142, 206),
        new Rgba(250, 202, 142));

    public static readonly SceneLook Dusk = new(
        "Dusk",
        new Vector3(0.82f, -0.38f, 0.45f),
        new Rgba(255, 160, 108),
        new Rgba(180, 168, 220),
        new Rgba(118, 90, 94),
        new Rgba(188, 146, 158),
        0.0058f,
        new Rgba(50, 56, 122),
        new Rgba(244, 142, 98));

    private static readonly SceneLook[] Cycle = [Morning, Noon, Afternoon, Dusk];

    /// <summary>The look of a scene of the cycle; indices outside 0..3 wrap round.</summary>
    public static SceneLook For(int sceneIndex) => Cycle[((sceneIndex % Cycle.Length) + Cycle.Length) % Cycle.Length];
}
