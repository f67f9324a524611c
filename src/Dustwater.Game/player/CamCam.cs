using System.Numerics;
using Dustwater.Game.Progression;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The follow camera: it eases toward a fixed offset behind and above the cowboy every physics step,
/// and can be sent away for a few seconds to show a place or a target. Its rotation belongs to the
/// cowboy's frame tick; this behaviour owns only its position.
/// </summary>
public sealed partial class CamCam : Behaviour
{
    public float cameraMaxSpeed;
    public float cameraWantedSpeed;
    public float cameraSpeed;
    public bool notShowingPlayer;
    public bool showingTarget;
    public SceneObject? playerT;
    public Vector3 ridingOffset;
    public Vector3 offset;
    public PlayerController? playerController;
    public TutorialManager? tutorialManager;
    public SceneObject? lastTarget;

    /// <summary>The camera's own animation controller, with the trigger "Hit".</summary>
    public Animator? animator;

    /// <summary>The zones whose panels a show closes while the camera is away.</summary>
    [NotCopied] private readonly List<Core.PanelManager> panelZones = new();

    protected override void OnCreate()
    {
        tutorialManager = FindSingle<TutorialManager>();
        animator = GetComponent<Animator>();
    }

    protected override void OnStart()
    {
        cameraSpeed = cameraMaxSpeed;
        Scene.FindAll(panelZones);
        if (playerT is not null) offset = Transform.Position - playerT.Transform.Position;
    }

    /// <summary>The follow: eases toward the cowboy plus the offset, raised while he rides.</summary>
    protected override void PhysicsStep()
    {
        if (notShowingPlayer || playerT is null) return;
        var goal = playerT.Transform.Position + offset;
        if (playerController is { riding: true }) goal += ridingOffset;
        MoveToward(goal, Time.DeltaTime * cameraSpeed);
    }

    /// <summary>A gunfighter took a hit: the camera gives a short hit reaction.</summary>
    public void ToggleFOV() => animator?.SetTrigger(CameraHitReaction.HitParameter);

    /// <summary>Eases toward a goal, kept clear of the roofs along the way.</summary>
    private void MoveToward(Vector3 goal, float factor)
    {
        var position = Transform.Position;
        Transform.Position = AboveSolids(position + (AboveSolids(goal) - position) * Mathx.Clamp01(factor));
    }

    /// <summary>The distance to a goal as the camera can reach it: raised over a roof, like every point it flies to.</summary>
    private float DistanceTo(Vector3 point) => Vector3.Distance(Transform.Position, AboveSolids(point));
}
