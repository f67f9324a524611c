using Dustwater.Game.Core;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>
/// The farmer of one crop field. His work is a fixed cycle: out to the field, along the row points
/// sowing, along them again watering, and back to his place by the hut, where he waits until the
/// cowboy has picked up a field's worth of crops. A farm thief's fire sends him running home to cry
/// until the cowboy pays to clear the field.
/// </summary>
public sealed partial class FarmerController : FarmWalker
{
    public const string SeedingParameter = "Seeding";
    public const string WateringParameter = "Watering";
    public const string RunAwayTrigger = "RunAway";
    public const string CryTrigger = "Cry";
    public const string IdleTrigger = "Idle";

    /// <summary>The walk out ends this near the first row point.</summary>
    public const float FieldReach = 2f;

    /// <summary>A row point is passed this near.</summary>
    public const float RowPointReach = 0.5f;

    /// <summary>Near enough to his place at the end of the cycle.</summary>
    public const float PlaceReach = 1f;

    public ParticleEffect? seedingParticle;
    public ParticleEffect? wateringParticle;
    public bool walking;
    public bool seeding;
    public bool watering;
    public bool runningAway;

    /// <summary>From the fire until the field is cleared.</summary>
    public bool crying;

    public SceneObject? field;
    public SceneObject? firstPlaceT;
    public List<SceneObject> farmerPoints = new();
    public int farmerPointIndex;
    public float walkSpeed = 2f;
    public float seedingSpeed = 0.75f;
    public float runningSpeed = 3f;
    public SceneObject? wateringCan;
    public SceneObject? cryingParticle;
    public SceneObject? resetFarmManager;
    public SceneObject? clearFarmPanel;
    public int clearFarmCost = 10;
    public GameManager? gameManager;
    public SceneObject? burnedModel;
    public SceneObject? fireParticle;
    public SceneObject? fruits;
    public SceneObject? fieldSensor;
    public SceneObject? appearParticle;
    public List<FruitManager> fruitManagers = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        gameManager = FindSingle<GameManager>();
    }

    protected override void OnStart() => StartRoutine(WalkToField());

    /// <summary>
    /// Sends him out on a new work cycle, hosted by himself so that a thief's call stops it. A cycle
    /// still under way ends first (two would steer him at once and leave him standing in a row), and
    /// a farmer who cries over a burned field stays until it is cleared.
    /// </summary>
    public void GoBackToWork()
    {
        if (crying) return;
        StopAllRoutines();
        DropTheWork();
        StartRoutine(WalkToField());
    }

    /// <summary>Bound to an event of the sowing animation: a handful of seed.</summary>
    public void Seeding() => seedingParticle?.Play();

    /// <summary>
    /// The walk out: he heads for the field's middle, and is there once near its first row point, which
    /// the way from his hut passes. Sent out from elsewhere (the field's far side, say) the way may not
    /// pass it, and he would stand in the middle for ever: there he is at the field as well.
    /// </summary>
    public IEnumerator<Wait> WalkToField()
    {
        walking = true;
        SetWalking(true);
        SetSpeed(walkSpeed);
        while (walking)
        {
            HeadFor(field);
            if (farmerPoints.Count == 0 || DistanceTo(farmerPoints[0]) < FieldReach || DistanceTo(field) < FieldReach) walking = false;
            yield return Wait.Frame;
        }
        StartRoutine(StartSeeding());
    }

    /// <summary>Along the row points sowing.</summary>
    public IEnumerator<Wait> StartSeeding()
    {
        seeding = true;
        animator?.SetBool(SeedingParameter, true);
        foreach (var wait in WalkTheRows(sowing: true)) yield return wait;
        StartRoutine(StartWatering());
    }

    /// <summary>Along the row points again, watering, with the can in his hand.</summary>
    public IEnumerator<Wait> StartWatering()
    {
        seeding = false;
        watering = true;
        animator?.SetBool(WateringParameter, true);
        wateringCan?.SetActive(true);
        wateringParticle?.Play();
        foreach (var wait in WalkTheRows(sowing: false)) yield return wait;
        StartRoutine(BackToFirstPlace());
    }

    /// <summary>Back to his place by the hut, where the cycle ends.</summary>
    public IEnumerator<Wait> BackToFirstPlace()
    {
        watering = false;
        SetSpeed(walkSpeed);
        HeadFor(firstPlaceT);
        while (DistanceToDestination() > PlaceReach)
        {
            HeadFor(firstPlaceT);
            yield return Wait.Frame;
        }
        StandStill();
    }

    /// <summary>
    /// One pass along the row points at the slow working pace, sowing or watering, for as long as the
    /// pass's flag holds; passing the last point ends the pass, and the routine ends a frame later.
    /// </summary>
    private IEnumerable<Wait> WalkTheRows(bool sowing)
    {
        farmerPointIndex = 0;
        SetSpeed(seedingSpeed);
        while (sowing ? seeding : watering)
        {
            HeadFor(farmerPoints.Count == 0 ? null : farmerPoints[farmerPointIndex]);
            if (farmerPoints.Count == 0 || DistanceToDestination() < RowPointReach) farmerPointIndex++;
            if (farmerPointIndex >= farmerPoints.Count) EndThePass(sowing);
            yield return Wait.Frame;
        }
    }

    /// <summary>Whatever part of the cycle he was in ends: its flags, its motion, the can and its water.</summary>
    private void DropTheWork()
    {
        walking = false;
        seeding = false;
        watering = false;
        animator?.SetBool(SeedingParameter, false);
        animator?.SetBool(WateringParameter, false);
        wateringCan?.SetActive(false);
        wateringParticle?.Stop();
    }

    private void EndThePass(bool sowing)
    {
        if (sowing)
        {
            seeding = false;
            animator?.SetBool(SeedingParameter, false);
            return;
        }
        watering = false;
        animator?.SetBool(WateringParameter, false);
        wateringCan?.SetActive(false);
        wateringParticle?.Stop();
    }
}
