using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>
/// Flat pieces of ground: the sand slab itself, and patches laid on it to mark its kinds (the street,
/// trodden yards, grass). Each says what kind of ground its top is, so the program can roughen it
/// (tones, tracks, frayed edges) instead of showing one flat colour.
/// </summary>
public static class GroundModels
{
    /// <summary>The ground itself: a slab of sand whose top is at y = 0.</summary>
    public static Model Slab(string name, float width, float depth, Rgba color) =>
        new(name, Box(V(0, -0.5f, 0), V(width, 1f, depth), color) with { Surface = Surface.Sand });

    /// <summary>A rectangle of ground lying on the ground; <paramref name="lift"/> keeps overlapping patches apart.</summary>
    public static Model Patch(string name, float width, float depth, Rgba color, Surface surface, float lift = 0.02f) =>
        new(name, Box(V(0, lift / 2, 0), V(width, lift, depth), color) with { Surface = surface });

    /// <summary>A round patch of ground; two solids a half-step apart keep a wide disc round.</summary>
    public static Model Disc(string name, float diameter, Rgba color, Surface surface, float lift = 0.02f) =>
        new(name,
            Cylinder(V(0, lift / 2, 0), diameter, lift, color) with { Surface = surface },
            Cylinder(V(0, lift / 2, 0), diameter, lift, color, V(0, 15, 0)) with { Surface = surface });
}
