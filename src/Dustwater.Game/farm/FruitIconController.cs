using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>
/// A crop pickup. Shown at the harvest, it jumps out of its spot in a random direction, lands on the
/// ground, and a second later flies to the cowboy; reaching him it shows the crop's stock at its new
/// amount, counts toward the field's next sowing, and goes back to wait hidden at its spot.
/// </summary>
public sealed class FruitIconController : Behaviour
{
    public const string GroundTag = "Ground";

    /// <summary>The layer of a crop pickup while it is a solid body: waiting, jumping, landing.</summary>
    public const int SolidLayer = 13;

    /// <summary>Seconds a landed pickup lies before it flies.</summary>
    public const float WaitBeforeFlying = PickupFlight.WaitBeforeFlying;

    /// <summary>Units per second a pickup flies toward the cowboy.</summary>
    public const float FlyingSpeed = 20f;

    public Body? iconRb;
    public Collider? _collider;
    public float power;
    public SceneObject? playerT;
    public SceneObject? firstPosT;
    public GameManager? gameManager;
    public float randomAngle;
    public bool pumpkin;
    public bool tomato;

    /// <summary>Shown since the last physics step: the jump is due. The body joins the simulation when shown, so the jump waits for it.</summary>
    [NotCopied] private bool jumpIsDue;

    protected override void OnCreate()
    {
        gameManager = FindSingle<GameManager>();
        iconRb = GetComponent<Body>();
        _collider = GetComponent<Collider>();
    }

    protected override void OnShow()
    {
        // Shown again on its way to the cowboy (its field was hidden under it by a fire): it flies on.
        // Jumping as a kinematic body, it would hang where it is for ever.
        if (iconRb is { IsKinematic: true })
        {
            StartRoutine(FlyToThePlayer());
            return;
        }
        randomAngle = Random.Range(0, 360);
        jumpIsDue = true;
    }

    protected override void PhysicsStep()
    {
        if (!jumpIsDue) return;
        jumpIsDue = false;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, randomAngle * Mathx.Deg2Rad);
        iconRb?.AddImpulse(Vector3.Transform(new Vector3(power, 2 * power, power), turn));
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.Other.SceneObject.CompareTag(GroundTag)) StartRoutine(GoToPlayer());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        if (pumpkin) gameManager?.UpdatePumpkinAmount();
        else if (tomato) gameManager?.UpdateTomatoAmount();
        FirstSitutation();
        SceneObject.SetActive(false);
    }

    /// <summary>Back at its waiting place as a solid body, ready for the next harvest.</summary>
    public void FirstSitutation()
    {
        if (firstPosT is not null) Transform.Position = firstPosT.Transform.Position;
        PickupFlight.Ground(SceneObject, iconRb, _collider, SolidLayer);
    }

    /// <summary>A second after landing it turns into a flying trigger and follows the cowboy until it reaches him.</summary>
    public IEnumerator<Wait> GoToPlayer()
    {
        yield return Wait.Seconds(WaitBeforeFlying);
        PickupFlight.TakeOff(SceneObject, iconRb, _collider);
        var flight = FlyToThePlayer();
        while (flight.MoveNext()) yield return flight.Current;
    }

    private IEnumerator<Wait> FlyToThePlayer()
    {
        while (true)
        {
            PickupFlight.FlyToward(Transform, playerT, FlyingSpeed, Time.DeltaTime);
            yield return Wait.Frame;
        }
    }
}
