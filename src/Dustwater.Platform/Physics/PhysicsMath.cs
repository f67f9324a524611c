using System.Numerics;
using Jitter2.LinearMath;

namespace Dustwater.Platform.Physics;

/// <summary>The little vector sums that move data between the scene's poses and the simulation.</summary>
internal static class PhysicsMath
{
    public static Vector3 Multiply(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds, the short way round.</summary>
    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    /// <summary>The share of velocity a per-second drag takes away in one step of <paramref name="dt"/> seconds.</summary>
    public static float DampingPerStep(float dragPerSecond, float dt)
    {
        var kept = 1f / (1f + dragPerSecond * dt);
        return Math.Clamp(1f - kept, 0f, 1f);
    }

    public static JSymmetricMatrix Scale(in JSymmetricMatrix m, float f) => JSymmetricMatrix.Multiply(m, f);

    public static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) => JSymmetricMatrix.Add(a, b);
}
