using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>
/// A cow, free on the pasture or kept in the ranch; its tag tells which ("FreeCow", "Cow", "Untagged"
/// once turned into meat). A free cow runs from the cowboy, turning its back on him, so he can drive
/// it; once its sensor touches the ranch's volume it walks in by itself and the ranch worker takes it.
/// He calls it to the barn to be milked, and at its last milking it becomes meat. A cow thief can
/// drive a ranch cow out, and it is free again.
/// </summary>
public sealed partial class CowController : FarmWalker
{
    public const string FreeCowTag = "FreeCow";
    public const string CowTag = "Cow";
    public const string RenchTag = "Rench";

    /// <summary>How far ahead of itself a fleeing cow keeps its destination.</summary>
    public const float RunAhead = 10f;

    /// <summary>How fast a fleeing cow turns its back on the cowboy, per second.</summary>
    public const float TurnAwayRate = 5f;

    /// <summary>Near enough to the ranch's arrival place, to a run point or to the place outside.</summary>
    public const float PlaceReach = 1f;

    /// <summary>Near enough to the barn to be milked.</summary>
    public const float BarnReach = 2f;

    /// <summary>How many run points a milked cow chooses from.</summary>
    public const int RunPointChoices = 5;

    public List<SceneObject> runPoints = new();
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public SceneObject? playerT;
    public SceneObject? renchPlaceT;
    public SceneObject? barnT;
    public SceneObject? outOfRenchPlaceT;

    /// <summary>The flight from the cowboy goes on while this holds.</summary>
    public bool movingForward;

    /// <summary>Copied by the pasture's refill or by the ranch bringing back its saved cows: once turned into meat it leaves the scene.</summary>
    public bool madeByTheHerd;

    public MilkManager? milkManager;
    public MeatManager? meatManager;
    public int numberOfMilking;
    public int maxNumberOfMilking = 1;
    public RenchWorker? renchWorker;
    public CowsManager? cowsManager;
    public Collider? mainSensor;
    public TutorialManager? tutorialManager;

    /// <summary>The arrow that points the way to the ranch while the tutorial teaches herding; may be absent.</summary>
    public SceneObject? cowArrowCon;

    /// <summary>Shown while the cow walks into the ranch.</summary>
    public SceneObject? likeParticle;

    public bool gettingOut;

    /// <summary>From the moment the cow enters the ranch until it is free again: its sensor ignores everything.</summary>
    public bool goingToRench;

    public int randomIndex;

    /// <summary>Called to the barn and not there yet; the worker's cycle ends when none of his cows is.</summary>
    public bool goingToBarn;

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialManager = FindSingle<TutorialManager>();
    }

    /// <summary>
    /// The flight from the cowboy, hosted by the sensor: the cow keeps its destination ten units ahead
    /// while it turns its back on him, until he leaves its sensor or it reaches the ranch.
    /// </summary>
    public IEnumerator<Wait> RunAway()
    {
        if (tutorialManager is { gettingCowTut: false })
        {
            tutorialManager.DeactivateTutorialArrow();
            cowArrowCon?.SetActive(true);
        }
        SetWalking(true);
        SetSpeed(runSpeed);
        HeadFor(Transform.Position + Transform.Forward * RunAhead);
        movingForward = true;
        while (movingForward)
        {
            TurnAwayFromThePlayer();
            HeadFor(Transform.Position + Transform.Forward * RunAhead);
            yield return Wait.Frame;
        }
    }

    /// <summary>Into the ranch, hosted by the sensor: the cow walks to the arrival place and becomes a ranch cow there.</summary>
    public IEnumerator<Wait> GoToRench()
    {
        SetWalking(true);
        SetSpeed(walkSpeed + 1);
        HeadFor(renchPlaceT);
        goingToRench = true;
        likeParticle?.SetActive(true);
        Sound.PlayAt(SoundCues.Moo, Transform.Position);
        if (tutorialManager is { gettingCowTut: false })
        {
            tutorialManager.RenchWorkerIsTarget();
            cowArrowCon?.SetActive(false);
        }
        foreach (var wait in WalkUntilWithin(renchPlaceT, PlaceReach)) yield return wait;
        StandStill();
        SceneObject.Tag = CowTag;
        cowsManager?.FreeCowRemover();
        renchWorker?.AddCowToWorkerList(this);
        likeParticle?.SetActive(false);
    }

    /// <summary>The cowboy left the sensor: the cow stops where it is.</summary>
    public void PlayerIsAway()
    {
        movingForward = false;
        StandStill();
    }

    /// <summary>A stolen cow outside the ranch: its sensor feels again, and it is a free cow of the pasture.</summary>
    internal void CowIsFree()
    {
        if (mainSensor is not null) mainSensor.Enabled = true;
        goingToRench = false;
        StandStill();
        cowsManager?.AddCowToCowsManagerList(this);
        renchWorker?.CheckCowControllers();
    }

    private void TurnAwayFromThePlayer()
    {
        if (playerT is null) return;
        var away = Mathx.Flat(Transform.Position - playerT.Transform.Position);
        // Standing right on the cow the cowboy gives it no side to turn from: it keeps its heading.
        if (away.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookAlong(Vector3.Normalize(away)), Time.DeltaTime * TurnAwayRate);
    }
}
