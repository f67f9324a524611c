using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Rendering;

/// <summary>
/// The light of a scene, as data the desktop program reads when it draws: one sun, a sky-and-ground
/// ambient, distance fog and a two-colour sky. A scene carries at most one; the program finds it with
/// <see cref="Scene.FindSingle{T}"/> and falls back to its own defaults when there is none.
/// </summary>
public sealed class SceneLighting : Component
{
    /// <summary>The direction the sunlight travels, world space (pointing down into the ground). Normalised on set.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : throw new ArgumentException("The sun needs a direction.", nameof(value));
    }

    private Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    public Rgba SunColor { get; set; } = new(255, 244, 226);

    /// <summary>Light on faces that look up; blends toward <see cref="AmbientGround"/> on faces that look down.</summary>
    public Rgba AmbientSky { get; set; } = new(150, 170, 190);

    public Rgba AmbientGround { get; set; } = new(120, 100, 80);

    public Rgba FogColor { get; set; } = new(214, 200, 180);

    /// <summary>Exponential fog density per world unit; 0 turns the fog off.</summary>
    public float FogDensity { get; set; } = 0.004f;

    public Rgba SkyTop { get; set; } = new(92, 150, 210);

    public Rgba SkyHorizon { get; set; } = new(220, 205, 180);

    public override string ToString() => $"SceneLighting sun {SunDirection} {SunColor}";
}
