using System.Numerics;

namespace Dustwater.Platform.Effects;

/// <summary>
/// A small xorshift generator for the look of effects, kept apart from the game's own random draws so
/// that effects never change the game's sequence.
/// </summary>
internal struct EffectRandom
{
    private uint state;

    public EffectRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>A unit direction within a cone of the half-angle (radians) around an axis, evenly over the cap.</summary>
    public Vector3 InCone(Vector3 axis, float halfAngle)
    {
        var cosMax = MathF.Cos(halfAngle);
        var cos = 1 - Next() * (1 - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var phi = Next() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    /// <summary>A point in the ball of the radius.</summary>
    public Vector3 InBall(float radius)
    {
        if (radius <= 0) return Vector3.Zero;
        var dir = InCone(Vector3.UnitY, MathF.PI);
        return dir * (radius * MathF.Cbrt(Next()));
    }
}
