using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>
/// A loose pickup: a coin dropped by a dead enemy, a meat piece dropped by a dead buffalo, or one of the
/// cowboy's own coins that scatter when he falls. Each time it is shown it is thrown up and spun; it
/// lands, waits a second, then flies to the cowboy as a kinematic trigger and counts one money or one
/// meat when it meets him. The cowboy's own coins land and stay until <see cref="GetMoneyBack"/>.
/// </summary>
public sealed class MoneyController : Behaviour
{
    /// <summary>The layer of a coin at rest, ready to be thrown.</summary>
    public const int RestingLayer = 9;

    /// <summary>The layer of a pickup on its way to the cowboy.</summary>
    public const int FlyingLayer = PickupFlight.FlyingLayer;

    /// <summary>Seconds a landed pickup lies before it flies.</summary>
    public const float WaitBeforeFlying = PickupFlight.WaitBeforeFlying;

    /// <summary>Units per second a pickup flies toward the cowboy.</summary>
    public const float FlyingSpeed = 15f;

    /// <summary>The spin of the throw against its push.</summary>
    private const float TorqueFactor = 4f;

    public float power;
    public SceneObject? playerSpine;
    public GameManager? gameManager;
    public Body? rb;
    public Collider? _collider;
    public bool money = true;
    public bool meat;
    public bool playerMoney;
    public bool collided;
    public Vector3 firstEulerAngle;

    /// <summary>Shown since the last physics step: the throw is due. The body joins the simulation when shown, so the throw waits for it.</summary>
    [NotCopied] private bool throwIsDue;

    protected override void OnShow() => throwIsDue = true;

    protected override void OnStart()
    {
        if (playerMoney) firstEulerAngle = Transform.LocalEulerAngles;
    }

    protected override void PhysicsStep()
    {
        if (!throwIsDue) return;
        throwIsDue = false;
        if (rb is null) return;
        var direction = Vector3.Normalize(Transform.Up + Vector3.UnitY);
        rb.AddImpulse(direction * power);
        rb.AddTorqueImpulse(direction * (power * TorqueFactor));
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collided) return;
        collided = true;
        if (!playerMoney) StartRoutine(FlyToPlayer());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        if (money) gameManager?.ChangeMoneyAmount(1);
        else if (meat) gameManager?.ChangeMeatAmount(1);
        Sound.PlayAt(money ? SoundCues.CoinCollected : SoundCues.Pickup, Transform.Position);
        SceneObject.SetActive(false);
    }

    /// <summary>Puts one of the cowboy's coins back at rest under its hidden parent, ready for the next fall.</summary>
    public void GetMoneyBack()
    {
        collided = false;
        PickupFlight.Ground(SceneObject, rb, _collider, RestingLayer);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = firstEulerAngle;
    }

    /// <summary>After a second on the ground it turns into a flying trigger and follows the cowboy until it is hidden.</summary>
    private IEnumerator<Wait> FlyToPlayer()
    {
        yield return Wait.Seconds(WaitBeforeFlying);
        PickupFlight.TakeOff(SceneObject, rb, _collider);
        while (true)
        {
            PickupFlight.FlyToward(Transform, playerSpine, FlyingSpeed, Time.DeltaTime);
            yield return Wait.Frame;
        }
    }
}
