using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Navigation;

/// <summary>
/// Walks its object over the walkable area to a destination, around obstacles, turning toward its
/// motion and slowing to a stop at the end. It moves in the navigation system's frame phase, after every
/// behaviour's tick. A disabled agent (or one on a hidden object) leaves the transform alone; Speed 0
/// or <see cref="IsStopped"/> stops it where it is. An unreachable destination leads to the nearest
/// reachable point. Setting the destination every frame is cheap: a destination in plain sight needs no
/// search, one that moved only a little re-aims the last leg, and the rest queue for the frame's budget.
/// </summary>
public sealed class NavAgent : Behaviour
{
    [NotCopied] private readonly NavPath path = new();
    [NotCopied] private NavigationSystem? system;
    [NotCopied] private Vector2 goal;
    [NotCopied] private Vector2 lastEnd;
    [NotCopied] private bool lastPartial;
    [NotCopied] private bool arrived;
    [NotCopied] private float currentSpeed;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it gains and loses speed, units per second squared; 0 or less means at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How far it keeps from obstacles and area edges.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>It stops this far (along the path) short of its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether it turns its object toward its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Halts it where it is while true; its path is kept for when it goes on.</summary>
    public bool IsStopped { get; set; }

    [field: NotCopied] public Vector3 Destination { get; private set; }
    [field: NotCopied] public bool HasDestination { get; private set; }

    /// <summary>True while it has corners left to walk.</summary>
    public bool HasPath => path.HasCorners;

    /// <summary>True while its path search waits in the queue.</summary>
    public bool PathPending => SearchQueued;

    /// <summary>True when the destination was unreachable and the path leads to the nearest reachable point.</summary>
    public bool IsPathPartial => path.HasCorners ? path.Partial : lastPartial;

    /// <summary>World velocity of its last move.</summary>
    [field: NotCopied] public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Distance left along the path; while a search is pending with no path, the straight distance to the
    /// destination; after it stopped, the distance to where its path ended.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!IsAttached) return 0;
            var here = FlatPosition;
            if (path.HasCorners) return path.RemainingFrom(here);
            if (SearchQueued) return Vector2.Distance(here, goal);
            return HasDestination ? Vector2.Distance(here, lastEnd) : 0;
        }
    }

    [field: NotCopied] internal bool SearchQueued { get; set; }
    internal NavPath Path => path;
    internal Vector2 FlatPosition { get { var p = Transform.Position; return new Vector2(p.X, p.Z); } }

    private NavigationSystem System => system ??= Scene.GetSystem<NavigationSystem>();

    /// <summary>Sends it to a point; the height of the point is ignored.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Z)) return;
        var flat = new Vector2(destination.X, destination.Z);
        var same = HasDestination && flat == goal;
        Destination = destination;
        if (same && (path.HasCorners || SearchQueued || arrived)) return;
        goal = flat;
        HasDestination = true;
        arrived = false;
        if (!IsActiveAndEnabled) return;
        var sys = System;
        var here = FlatPosition;
        if (sys.LineIsClear(here, flat, Radius))
        {
            path.Clear();
            path.Add(flat);
            SearchQueued = false;
            return;
        }
        if (path.HasCorners && !path.Partial && Vector2.Distance(flat, path.End) <= sys.Settings.RetargetTolerance)
        {
            var from = path.Next >= path.Count - 1 ? here : path[path.Count - 2];
            if (sys.LineIsClear(from, flat, Radius)) { path.SetEnd(flat); return; }
        }
        sys.RequestSearch(this);
    }

    /// <summary>Drops the path and the destination; it stops where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        HasDestination = false;
        SearchQueued = false;
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the object at a point at once and plans again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        path.Clear();
        currentSpeed = 0;
        Velocity = Vector3.Zero;
        if (HasDestination && IsActiveAndEnabled) System.RequestSearch(this);
    }

    protected internal override void OnShow()
    {
        System.AddAgent(this);
        if (HasDestination && !arrived) System.RequestSearch(this);
    }

    protected internal override void OnHide()
    {
        system?.RemoveAgent(this);
        // Whatever moves the object meanwhile, the agent plans afresh when it comes back.
        path.Clear();
        SearchQueued = false;
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }

    internal void AcceptPath(bool found)
    {
        arrived = false;
        if (!found) path.Clear();
    }

    internal bool RemainingLegsAreClear()
    {
        var sys = System;
        var from = FlatPosition;
        for (var i = path.Next; i < path.Count; i++)
        {
            if (!sys.LineIsClear(from, path[i], Radius)) return false;
            from = path[i];
        }
        return true;
    }

    /// <summary>One frame of walking, by the navigation system.</summary>
    internal void Move(float dt)
    {
        if (dt <= 0) return;
        if (Speed <= 0 || IsStopped || !path.HasCorners)
        {
            currentSpeed = 0;
            Velocity = Vector3.Zero;
            return;
        }
        var start = Transform.Position;
        var here = new Vector2(start.X, start.Z);
        var toGo = path.RemainingFrom(here) - StoppingDistance;
        if (toGo <= 1e-4f) { Arrive(); return; }

        if (Acceleration > 0)
            currentSpeed = MathF.Min(Mathx.StepToward(currentSpeed, Speed, Acceleration * dt), MathF.Sqrt(2 * Acceleration * toGo));
        else
            currentSpeed = Speed;
        var step = MathF.Min(currentSpeed * dt, toGo);
        var at = WalkAlong(here, step);

        var end = new Vector3(at.X, System.HeightAt(at, start.Y), at.Y);
        Transform.Position = end;
        Velocity = (end - start) / dt;
        var heading = at - here;
        if (UpdateRotation && heading.LengthSquared() > 1e-10f)
        {
            var want = Mathx.LookAlong(new Vector3(heading.X, 0, heading.Y));
            Transform.Rotation = Mathx.StepToward(Transform.Rotation, want, AngularSpeed * dt);
        }
        if (step >= toGo - 1e-5f) Arrive();
    }

    private Vector2 WalkAlong(Vector2 from, float distance)
    {
        while (path.HasCorners)
        {
            var corner = path[path.Next];
            var leg = Vector2.Distance(from, corner);
            if (leg > distance) return from + (corner - from) * (distance / leg);
            distance -= leg;
            from = corner;
            // The end corner stays in the path until the agent arrives.
            if (path.Next == path.Count - 1) return from;
            path.Next++;
        }
        return from;
    }

    private void Arrive()
    {
        lastEnd = path.End;
        lastPartial = path.Partial;
        path.Clear();
        arrived = true;
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }
}
