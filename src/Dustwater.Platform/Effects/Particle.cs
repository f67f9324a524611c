using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Platform.Effects;

/// <summary>One live particle of an effect, in world space, as the desktop program draws it.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Rgba Color;
}
