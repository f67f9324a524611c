using System.Numerics;

namespace Dustwater.Audio;

/// <summary>
/// How loud and from which side a sound of the world is heard from the camera. Within
/// <see cref="FullDistance"/> (about where the cowboy stands below the camera) it is at full volume;
/// beyond, it fades with the square of the remaining way and is silent past <see cref="SilentDistance"/>.
/// Its side is where it lies along the camera's right, never wholly in one ear.
/// </summary>
internal static class SpatialMix
{
    public const float FullDistance = 20f;
    public const float SilentDistance = 80f;
    public const float MaxSide = 0.75f;

    /// <summary>Gain 0..1, and side from −1 (left) to 1 (right).</summary>
    public static (float Gain, float Side) Of(Vector3 listener, Vector3 listenerRight, Vector3 source)
    {
        var way = source - listener;
        var distance = way.Length();
        if (!float.IsFinite(distance)) return (0f, 0f);
        var fade = Math.Clamp((SilentDistance - distance) / (SilentDistance - FullDistance), 0f, 1f);
        var side = distance > 1e-3f ? Vector3.Dot(way / distance, listenerRight) * MaxSide : 0f;
        return (fade * fade, Math.Clamp(side, -MaxSide, MaxSide));
    }

    /// <summary>raylib's pan: 0.5 is the middle and, in the raylib this binding ships, 1 is the left ear.</summary>
    public static float RaylibPan(float side) => 0.5f - side * 0.5f;
}
