using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// How a body that fell (a gunfighter, a buffalo) leaves the world: it lies six seconds, then sinks
/// to world height −3, a little each frame, and is hidden there.
/// </summary>
public static class CorpseSink
{
    public const float LyingSeconds = 6f;

    /// <summary>World height the body sinks to.</summary>
    public const float Depth = -3f;

    private const float SinkRate = 0.1f;
    private const float CloseEnough = 0.5f;

    /// <summary>Where the body standing at this transform sinks to.</summary>
    public static Vector3 TargetBelow(Transform body) => body.Position with { Y = Depth };

    /// <summary>Moves the body one frame's way toward its target; false once it is close enough to hide.</summary>
    public static bool Step(Transform body, Vector3 target, float frameSeconds)
    {
        var position = body.Position;
        if (Vector3.Distance(position, target) <= CloseEnough) return false;
        body.Position = position + (target - position) * Mathx.Clamp01(frameSeconds * SinkRate);
        return true;
    }
}
