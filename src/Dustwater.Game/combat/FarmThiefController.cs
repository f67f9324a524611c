using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// The thief who sets a crop field on fire: it runs to its throwing place, the field's farmer flees,
/// it turns to face the field, lights its bomb and throws it (the throw animation lets go of it). The
/// field burns when the bomb lands on the ground; the thief stays where it threw, to be fought.
/// </summary>
public sealed class FarmThiefController : ThiefController
{
    public const string ThrowTrigger = "Throw";

    /// <summary>How close to the throwing place it must come.</summary>
    public const float ReachDistance = 2f;

    /// <summary>It throws once it faces the field this closely, in degrees.</summary>
    public const float AimTolerance = 0.5f;

    public const float TurnRate = 5f;
    public const float ThrowSeconds = 5f;

    /// <summary>Where it stands to throw.</summary>
    public SceneObject? MakingFirePlace;

    /// <summary>The field it throws at.</summary>
    public SceneObject? farmT;

    /// <summary>The bomb: a hidden child of the thief, shown when the throw begins.</summary>
    public SceneObject? bomb;

    /// <summary>On its way to the throwing place; cleared when it notices the cowboy.</summary>
    public bool goingToFarm;

    public FarmerController? farmerController;

    /// <summary>The bomb's body, kinematic in the hand until thrown.</summary>
    public Body? bombRb;

    /// <summary>The bomb's collider, off until thrown.</summary>
    public Collider? bombCollider;

    /// <summary>Strength of the throw.</summary>
    public float throwPower;

    protected override IEnumerator<Wait> TheWay() => GoToFarm();

    protected override bool OnTheWay { get => goingToFarm; set => goingToFarm = value; }

    /// <summary>To the throwing place, where the fire begins. Noticed on the way, it makes no fire.</summary>
    public IEnumerator<Wait> GoToFarm() => RunTheWay(MakingFirePlace, ReachDistance);

    protected override void Arrived() => StartRoutine(MakeFire());

    /// <summary>The farmer flees, the sensor goes off, the bomb is lit, and the thief turns to the field and throws.</summary>
    public IEnumerator<Wait> MakeFire()
    {
        StopRunning();
        farmerController?.RunAwayFromThief();
        ToggleShootingSensor(false);
        bomb?.SetActive(true);
        var aim = farmT is null ? Transform.Rotation : Mathx.LookAlong(farmT.Transform.Position - Transform.Position);
        while (Mathx.Angle(Transform.Rotation, aim) > AimTolerance)
        {
            Transform.Rotation = Mathx.Slerp(Transform.Rotation, aim, Time.DeltaTime * TurnRate);
            yield return Wait.Frame;
        }
        animator?.SetTrigger(ThrowTrigger);
        Yell();
        yield return Wait.Seconds(ThrowSeconds);
    }

    /// <summary>The throw animation's moment of release: the bomb leaves the hand on a ballistic flight.</summary>
    public void ThrowTheBomb()
    {
        if (bomb is null || bombRb is null) return;
        if (bombCollider is not null) bombCollider.Enabled = true;
        bomb.Transform.SetParent(null, keepWorldPose: true);
        bombRb.IsKinematic = false;
        // Carried by the hand, the body has the hand's swing as its velocity: kept, it would fling the bomb at the thief's feet.
        bombRb.Velocity = Vector3.Zero;
        bombRb.AngularVelocity = Vector3.Zero;
        bombRb.AddImpulse((Transform.Forward + Vector3.UnitY) * throwPower);
    }

    protected override void AfterDeath()
    {
        base.AfterDeath();
        // A bomb still in the hand goes out with the thief: left lit, it would fizz on the corpse.
        if (bomb is not null && bomb.Parent is not null) bomb.SetActive(false);
    }
}
