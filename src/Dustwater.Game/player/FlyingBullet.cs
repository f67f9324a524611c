using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// What every bullet shares, the cowboy's and the gunfighters', single or in a volley: it flies straight
/// along the rotation it was fired with at a speed of its own, whatever the frame rate, and stops at the
/// first thing it meets that its layer touches (zones and sensors sit on layers bullets pass through).
/// Before each physics step it sweeps the way it came since the step before, so a thin post or a buffalo
/// between two steps is met all the same; it then stands where it met it, and that step's overlap tells
/// both sides of the hit.
/// </summary>
/// <remarks>
/// The bullet clears up at the next physics step or frame tick after the hit, whichever comes first, rather
/// than inside the report: hidden there, it would leave the simulation while the rest of that step's reports
/// are still going out.
/// </remarks>
public abstract class FlyingBullet : Behaviour
{
    /// <summary>The frame rate at which <see cref="bulletPower"/> is the distance flown in one frame.</summary>
    public const float ReferenceFrameRate = 60f;

    /// <summary>Half the bullet's width: the ball swept along its way.</summary>
    public const float SweepRadius = 0.1f;

    /// <summary>How far past the first touch a swept bullet is set, so that it overlaps what it met.</summary>
    private const float ContactDepth = 0.05f;

    public Body? bulletRb;

    /// <summary>Distance flown per frame at 60 frames a second: the speed is 60 times this, in units per second.</summary>
    public float bulletPower;

    [NotCopied] private bool spent;

    /// <summary>Where the last physics step saw the bullet: the start of the way the next step sweeps.</summary>
    [NotCopied] private Vector3 lastStepPosition;

    protected FlyingBullet(float power) => bulletPower = power;

    /// <summary>Units per second.</summary>
    public float Speed => bulletPower * ReferenceFrameRate;

    protected override void OnStart() => bulletRb = GetComponent<Body>();

    protected override void OnShow() => lastStepPosition = Transform.Position;

    protected override void Tick()
    {
        if (ClearedUpAfterAHit()) return;
        var next = Transform.Position + Transform.Forward * (Speed * Time.DeltaTime);
        if (bulletRb is not null) bulletRb.MovePosition(next);
        else Transform.Position = next;
    }

    protected override void PhysicsStep()
    {
        // A second step in one frame: gone before it, the bullet cannot be run into by a target once more.
        if (ClearedUpAfterAHit()) return;
        var now = Transform.Position;
        var way = now - lastStepPosition;
        var length = way.Length();
        if (length > 1e-4f)
        {
            var touches = Physics.World(Scene).Layers.MaskFor(SceneObject.Layer);
            // Triggers count: a buffalo's body is one. What bullets pass through is kept off by the layer.
            if (Physics.SphereCast(Scene, lastStepPosition, SweepRadius, way, length, touches, out var hit, TriggerQuery.Include))
            {
                now = lastStepPosition + way / length * (hit.Distance + ContactDepth);
                Transform.Position = now;
            }
        }
        lastStepPosition = now;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (spent) return;
        spent = true;
        Sound.PlayAt(Core.SoundCues.BulletHit, Transform.Position, HitVolume);
        Hit();
    }

    /// <summary>Fired again: a hit not yet cleared up no longer counts, and the way starts where it stands now.</summary>
    public void Rearm()
    {
        spent = false;
        lastStepPosition = Transform.Position;
    }

    private bool ClearedUpAfterAHit()
    {
        if (!spent) return false;
        spent = false;
        ClearUp();
        return true;
    }

    /// <summary>How loud the hit sounds, 0..1.</summary>
    protected virtual float HitVolume => 1f;

    /// <summary>At the hit, inside the report.</summary>
    protected virtual void Hit() { }

    /// <summary>At the next physics step or frame tick after the hit.</summary>
    protected abstract void ClearUp();
}
