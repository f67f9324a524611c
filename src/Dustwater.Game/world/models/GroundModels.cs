using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>Flat patches laid on the ground to mark its kinds: street, meadow, dirt, soil.</summary>
public static class GroundModels
{
    /// <summary>The ground itself: a slab whose top is at y = 0.</summary>
    public static Model Slab(string name, float width, float depth, Rgba color) => new(name, Box(V(0, -0.5f, 0), V(width, 1f, depth), color));

    /// <summary>A rectangle of ground colour lying on the ground; <paramref name="lift"/> keeps overlapping patches apart.</summary>
    public static Model Patch(string name, float width, float depth, Rgba color, float lift = 0.02f) =>
        new(name, Box(V(0, lift / 2, 0), V(width, lift, depth), color));

    /// <summary>A round patch of ground colour; two solids a half-step apart keep a wide disc round.</summary>
    public static Model Disc(string name, float diameter, Rgba color, float lift = 0.02f) =>
        new(name,
            Cylinder(V(0, lift / 2, 0), diameter, lift, color),
            Cylinder(V(0, lift / 2, 0), diameter, lift, color, V(0, 15, 0)));
}
