using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Drawing;

/// <summary>
/// Finds the active scene's <see cref="SceneLighting"/>, once per scene (and now and then while it
/// has none, since a scene may add it after loading), falling back to a sunny afternoon.
/// </summary>
internal sealed class LightingSource
{
    private const int RetryEveryFrames = 60;
    private readonly SceneLighting fallback = WarmAfternoon();
    private Scene? scene;
    private SceneLighting? found;
    private int framesSinceLook;

    public SceneLighting For(Scene? active)
    {
        if (active is null) return fallback;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            found = active.FindSingle<SceneLighting>();
            framesSinceLook = 0;
        }
        else if (found is null && ++framesSinceLook >= RetryEveryFrames)
        {
            found = active.FindSingle<SceneLighting>();
            framesSinceLook = 0;
        }
        return found ?? fallback;
    }

    /// <summary>The program's own light for a scene that brings none: a clear, warm afternoon.</summary>
    public static SceneLighting WarmAfternoon() => new()
    {
        SunDirection = new Vector3(-0.45f, -0.8f, 0.35f),
        SunColor = Rgba.FromHex(0xFFE2B0),
        AmbientSky = Rgba.FromHex(0xA9C4DE),
        AmbientGround = Rgba.FromHex(0x9A7450),
        FogColor = Rgba.FromHex(0xEBCFA0),
        FogDensity = 0.005f,
        SkyTop = Rgba.FromHex(0x5E9BD6),
        SkyHorizon = Rgba.FromHex(0xF2D6A8),
    };
}
