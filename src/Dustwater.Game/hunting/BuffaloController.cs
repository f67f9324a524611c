using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Hunting;

/// <summary>
/// One buffalo of the herd. It grazes where it stands until the herd is alarmed, then runs its own circuit
/// of points until the first of the herd is far enough from the cowboy; then the whole herd stops where
/// it is. Bullets wear its health down; at the end it falls as a ragdoll, drops its meat and sinks away.
/// </summary>
public sealed partial class BuffaloController : Behaviour
{
    public const string BuffaloTag = "Buffalo";
    public const string RunningParameter = "Running";

    /// <summary>A run point closer than this is reached, and the next one is taken.</summary>
    public const float RunPointReach = 2f;

    /// <summary>The herd stops when a fleeing buffalo is farther than this from the cowboy.</summary>
    public const float SafeDistance = 35f;

    public float healthAmount = 1f;
    public float damage = 0.5f;
    public AnimalRagdoll? animalRagdoll;
    public SceneObject? meats;
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public Renderer? _renderer;
    public Animator? animator;
    public NavAgent? agent;
    public List<SceneObject> runPoints = new();
    public int pointIndex;
    public float runSpeed = 5f;
    public bool isRunning;
    public PlayerController? playerController;
    public BuffalosManager? buffalosManager;
    public Body? rb;
    public SceneObject? explosionDust;
    public SceneObject? model;
    public SceneObject? bones;
    public SceneObject? buffaloDetector;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        rb = GetComponent<Body>();
    }

    /// <summary>Puts this buffalo alone to flight.</summary>
    public void BuffaloDetectsPlayer() => StartRoutine(BuffaloDetectsPlayerIE());

    /// <summary>The flight: round the circuit, point after point, until the herd is told to stop.</summary>
    public IEnumerator<Wait> BuffaloDetectsPlayerIE()
    {
        animator?.SetBool(RunningParameter, true);
        if (agent is not null)
        {
            agent.Speed = runSpeed;
            agent.SetDestination(runPoints[pointIndex].Transform.Position);
        }
        isRunning = true;
        while (isRunning)
        {
            if (DistanceTo(runPoints[pointIndex]) < RunPointReach)
            {
                pointIndex = InTurn.Next(pointIndex, runPoints.Count);
                agent?.SetDestination(runPoints[pointIndex].Transform.Position);
            }
            if (playerController is not null && DistanceTo(playerController.SceneObject) > SafeDistance)
                buffalosManager?.StopThemAll();
            yield return Wait.Frame;
        }
    }

    /// <summary>Stops the flight where the buffalo is.</summary>
    public void PlayerIsFarAway()
    {
        animator?.SetBool(RunningParameter, false);
        if (agent is not null) agent.Speed = 0;
        isRunning = false;
    }

    private float DistanceTo(SceneObject other) =>
        System.Numerics.Vector3.Distance(Transform.Position, other.Transform.Position);
}
