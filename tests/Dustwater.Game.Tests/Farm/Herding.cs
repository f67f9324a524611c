using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Game.Player;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Farm;

/// <summary>
/// Drives a free cow as a player does, with the joystick alone: he comes round behind it, walks it
/// ahead of him toward a goal at about its pace, and stops when he is close, so it runs on a little.
/// </summary>
internal static class Herding
{
    private const float Step = 0.05f;

    /// <summary>How far behind the cow he keeps; inside its sensor, which reaches 3.5 to each side.</summary>
    private const float Behind = 2.6f;

    /// <summary>Coming round the cow he keeps this far to its side, outside its sensor.</summary>
    private const float Round = 6f;

    /// <summary>Herds the cow toward each goal in turn until it walks into the ranch or the time is up; returns the seconds it took.</summary>
    public static float HerdThrough(this HeadlessHost host, CowController cow, float maxSeconds, params Vector3[] goals)
    {
        var player = host.Find<PlayerController>();
        var goal = 0;
        var t = 0f;
        for (; t < maxSeconds && !cow.goingToRench; t += Step)
        {
            if (goal < goals.Length - 1 && Mathx.Flat(goals[goal] - cow.Transform.Position).Length() < 3f) goal++;
            Steer(host, player.Transform.Position, cow.Transform.Position, goals[goal]);
            host.Run(Step);
        }
        host.Input.SetTouch(false);
        host.Input.SetJoystick(Vector2.Zero);
        return t;
    }

    /// <summary>Walks the cowboy by the joystick straight toward a place until he is there (or the time is up).</summary>
    public static void WalkOver(this HeadlessHost host, Vector3 to, float maxSeconds = 30f)
    {
        var player = host.Find<PlayerController>();
        for (var t = 0f; t < maxSeconds; t += Step)
        {
            var way = Mathx.Flat(to - player.Transform.Position);
            if (way.Length() < 0.8f) break;
            host.Input.SetJoystick(Vector2.Normalize(new Vector2(way.X, way.Z)));
            host.Input.SetTouch(true);
            host.Run(Step);
        }
        host.Input.SetTouch(false);
        host.Input.SetJoystick(Vector2.Zero);
        host.Frames(2);
    }

    private static void Steer(HeadlessHost host, Vector3 player, Vector3 cow, Vector3 goal)
    {
        var (stick, touch) = SteerFor(player, cow, goal);
        host.Input.SetJoystick(stick);
        host.Input.SetTouch(touch);
    }

    /// <summary>What the player does with the joystick to drive the cow toward the goal: round it to its far side, or walk it on.</summary>
    internal static (Vector2 Stick, bool Touch) SteerFor(Vector3 player, Vector3 cow, Vector3 goal)
    {
        var toGoal = Vector3.Normalize(Mathx.Flat(goal - cow));
        var fromCow = Mathx.Flat(player - cow);
        var ahead = Vector3.Dot(fromCow, toGoal);
        Vector3 target;
        if (ahead > -1f)
        {
            // On the wrong side: round the cow, wide of its sensor, on the side he is on.
            var side = new Vector3(-toGoal.Z, 0, toGoal.X);
            if (Vector3.Dot(fromCow, side) < 0) side = -side;
            target = cow + side * Round - toGoal * 2f;
        }
        else target = cow - toGoal * Behind;
        var way = Mathx.Flat(target - player);
        var distance = way.Length();
        // Close behind it he lets it trot on a little.
        if (distance < 0.6f || (fromCow.Length() < 2f && ahead <= -1f)) return (Vector2.Zero, false);
        var pace = ahead > -1f ? 1f : Math.Clamp(distance / 3f, 0.35f, 0.6f);
        return (Vector2.Normalize(new Vector2(way.X, way.Z)) * pace, true);
    }
}
