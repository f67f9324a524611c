using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>
/// What the cows, the ranch worker and the farmers share: each walks by its navigation agent between
/// places of the farm, shows it by the animator's "Walking" flag, and keeps setting its destination
/// every frame until it is near enough to the place it heads for.
/// </summary>
public abstract class FarmWalker : Behaviour
{
    public const string WalkingParameter = "Walking";

    /// <summary>The agent's speed, for the animation to choose a gait: a stroll, a trot, a run.</summary>
    public const string PaceParameter = "Pace";

    public NavAgent? agent;
    public Animator? animator;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
    }

    protected void SetWalking(bool walking) => animator?.SetBool(WalkingParameter, walking);

    protected void SetSpeed(float speed)
    {
        if (agent is not null) agent.Speed = speed;
        animator?.SetFloat(PaceParameter, speed);
    }

    /// <summary>"Walking" off and the agent at speed 0: it stands where it is.</summary>
    protected void StandStill()
    {
        SetWalking(false);
        SetSpeed(0);
    }

    protected void HeadFor(SceneObject? place)
    {
        if (place is not null) agent?.SetDestination(place.Transform.Position);
    }

    protected void HeadFor(Vector3 point) => agent?.SetDestination(point);

    protected float DistanceTo(SceneObject? place) =>
        place is null ? 0 : Vector3.Distance(Transform.Position, place.Transform.Position);

    /// <summary>How far it is from the destination its agent holds now.</summary>
    protected float DistanceToDestination() =>
        agent is { HasDestination: true } ? Vector3.Distance(Transform.Position, agent.Destination) : 0;

    /// <summary>
    /// Heads for a place every frame, the first time at once, until it is no farther than
    /// <paramref name="reach"/> from it; the routine step that follows runs in the frame that finds it there.
    /// </summary>
    protected IEnumerable<Wait> WalkUntilWithin(SceneObject? place, float reach)
    {
        while (DistanceTo(place) > reach)
        {
            HeadFor(place);
            yield return Wait.Frame;
        }
    }
}
