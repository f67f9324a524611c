using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Navigation;

namespace Dustwater.Game.Tests.Progression.Autopilot;

/// <summary>
/// Which way to push the joystick to get somewhere, as a player who knows the town goes: along a way
/// round the buildings and fences (the walkable map's own path), easing off near the goal, and
/// stepping aside for a moment when something holds him up.
/// </summary>
internal sealed class Steering
{
    /// <summary>Frames between two plans of the way; a goal that moves further than this is planned for at once.</summary>
    private const int PlanEvery = 30;
    private const float GoalMovedFar = 3f;

    /// <summary>Within this much of the goal the push eases off, down to a fifth of the full push.</summary>
    private const float EaseWithin = 5f;

    private readonly NavigationSystem map;
    private readonly List<Vector3> corners = new();
    private Vector3 plannedFor;
    private int framesSincePlan = PlanEvery;
    private Vector3 lastCheck;
    private int framesSinceCheck;
    private int sidestep;

    public Steering(NavigationSystem map) => this.map = map;

    /// <summary>The joystick for one frame of the way from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public Vector2 Toward(Vector3 from, Vector3 goal, bool riding)
    {
        if (++framesSincePlan >= PlanEvery || Vector3.Distance(goal, plannedFor) > GoalMovedFar) Plan(from, goal, riding);
        var next = NextCorner(from, goal);
        var way = Mathx.Flat(next - from);
        if (way.LengthSquared() < 1e-6f) return Vector2.Zero;
        var push = Math.Clamp(Mathx.Flat(goal - from).Length() / EaseWithin, 0.2f, 1f);
        var direction = Vector3.Normalize(way);
        if (HeldUp(from, goal)) direction = Vector3.Normalize(new Vector3(-direction.Z, 0, direction.X) * 0.8f - direction * 0.6f);
        return new Vector2(direction.X, direction.Z) * push;
    }

    private void Plan(Vector3 from, Vector3 goal, bool riding)
    {
        framesSincePlan = 0;
        plannedFor = goal;
        if (!map.FindPath(from, goal, riding ? 0.9f : 0.45f, corners)) corners.Clear();
    }

    /// <summary>The first corner of the way still ahead; the goal itself past the last one.</summary>
    private Vector3 NextCorner(Vector3 from, Vector3 goal)
    {
        while (corners.Count > 1 && Mathx.Flat(corners[0] - from).Length() < 1f) corners.RemoveAt(0);
        return corners.Count > 1 ? corners[0] : goal;
    }

    /// <summary>He stood still a while (waiting, fighting): the next second of steering is measured afresh.</summary>
    public void Pause() => framesSinceCheck = -1;

    /// <summary>Barely moved in a second while still far off: a post or a bandit is in the way, so he goes round a while.</summary>
    private bool HeldUp(Vector3 from, Vector3 goal)
    {
        if (framesSinceCheck < 0)
        {
            framesSinceCheck = 0;
            lastCheck = from;
        }
        if (++framesSinceCheck >= 60)
        {
            framesSinceCheck = 0;
            if (Vector3.Distance(lastCheck, from) < 1f && Mathx.Flat(goal - from).Length() > 3f) sidestep = 40;
            lastCheck = from;
        }
        if (sidestep <= 0) return false;
        sidestep--;
        return true;
    }
}
