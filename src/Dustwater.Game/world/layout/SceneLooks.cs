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
/// </summary>
public static class SceneLooks
{
    public static readonly SceneLook Morning = new(
        "Morning",
        new Vector3(-0.72f, -0.48f, 0.34f),
        new Rgba(255, 218, 178),
        new Rgba(150, 172, 204),
        new Rgba(128, 108, 92),
        new Rgba(228, 212, 200),
        0.0045f,
        new Rgba(118, 168, 222),
        new Rgba(246, 214, 186));

    public static readonly SceneLook Noon = new(
        "Noon",
        new Vector3(-0.16f, -1f, 0.22f),
        new Rgba(255, 250, 238),
        new Rgba(168, 186, 206),
        new Rgba(142, 120, 94),
        new Rgba(224, 216, 198),
        0.0028f,
        new Rgba(80, 144, 214),
        new Rgba(204, 222, 236));

    public static readonly SceneLook Afternoon = new(
        "Late afternoon",
        new Vector3(0.66f, -0.56f, 0.5f),
        new Rgba(255, 196, 132),
        new Rgba(152, 150, 172),
        new Rgba(142, 104, 74),
        new Rgba(236, 196, 150),
        0.0050f,
        new Rgba(96, 140, 200),
        new Rgba(250, 198, 138));

    public static readonly SceneLook Dusk = new(
        "Dusk",
        new Vector3(0.82f, -0.45f, 0.4f),
        new Rgba(250, 178, 130),
        new Rgba(170, 158, 200),
        new Rgba(112, 88, 84),
        new Rgba(198, 142, 128),
        0.0055f,
        new Rgba(58, 70, 128),
        new Rgba(240, 146, 100));

    private static readonly SceneLook[] Cycle = [Morning, Noon, Afternoon, Dusk];

    /// <summary>The look of a scene of the cycle; indices outside 0..3 wrap round.</summary>
    public static SceneLook For(int sceneIndex) => Cycle[((sceneIndex % Cycle.Length) + Cycle.Length) % Cycle.Length];
}
