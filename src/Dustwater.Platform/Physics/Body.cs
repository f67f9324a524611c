using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Dynamics;

namespace Dustwater.Platform.Physics;

/// <summary>
/// A physics body on a scene object. A dynamic body is moved by the simulation, which writes its object's
/// world pose after every step; a kinematic body follows its object's world pose (parents included),
/// moved by velocity so contacts and triggers see it travel. The colliders on its object and below it
/// (down to the next body) are its shape. On a hidden object it leaves the simulation; shown again it
/// comes back at the object's pose, at rest.
/// </summary>
public sealed class Body : Behaviour
{
    private bool isKinematic;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private BodyConstraints constraints;
    private bool useGravity = true;
    private float maxAngularVelocity = 50f;
    private float friction = 0.5f;
    private float bounciness;
    private bool continuousCollision;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal RigidBody? Jitter;
    /// <summary>The simulation body kept while this body is out of the simulation, to come back on.</summary>
    [NotCopied] internal RigidBody? Parked;
    [NotCopied] internal readonly List<Collider> Colliders = new();
    [NotCopied] internal bool ShapesDirty;
    [NotCopied] internal bool SettingsDirty;
    [NotCopied] internal Vector3 CenterOfMass;
    [NotCopied] internal Vector3 PendingForce;
    [NotCopied] internal Vector3 PendingTorque;
    [NotCopied] internal Vector3 WrittenPosition;
    [NotCopied] internal Quaternion WrittenRotation;
    [NotCopied] internal int Depth;
    [NotCopied] internal int Group;
    [NotCopied] private Vector3 idleVelocity;
    [NotCopied] private Vector3 idleAngularVelocity;

    /// <summary>Kinematic bodies follow their transform; dynamic ones are moved by the simulation. Switchable at any time.</summary>
    public bool IsKinematic { get => isKinematic; set => Set(ref isKinematic, value); }

    public float Mass { get => mass; set { Check(value > 0, value, "A body needs a positive mass."); mass = value; ShapesDirty = true; } }

    /// <summary>Linear drag per second: each second the velocity shrinks by a factor 1 / (1 + drag).</summary>
    public float Drag { get => drag; set { Check(value >= 0, value, "Drag cannot be negative."); Set(ref drag, value); } }

    public float AngularDrag { get => angularDrag; set { Check(value >= 0, value, "Drag cannot be negative."); Set(ref angularDrag, value); } }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyConstraints Constraints { get => constraints; set => Set(ref constraints, value); }

    /// <summary>Shorthand for freezing or freeing all three rotation axes.</summary>
    public bool FreezeRotation
    {
        get => (constraints & BodyConstraints.FreezeRotation) == BodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | BodyConstraints.FreezeRotation : constraints & ~BodyConstraints.FreezeRotation;
    }

    public bool UseGravity { get => useGravity; set => Set(ref useGravity, value); }

    /// <summary>Fastest spin in radians per second; faster spins are cut to it before each step.</summary>
    public float MaxAngularVelocity { get => maxAngularVelocity; set { Check(value >= 0, value, "The spin limit cannot be negative."); maxAngularVelocity = value; } }

    public float Friction { get => friction; set { Check(value >= 0, value, "Friction cannot be negative."); Set(ref friction, value); } }

    /// <summary>0 for no bounce up to 1 for a fully elastic one.</summary>
    public float Bounciness { get => bounciness; set { Check(value is >= 0 and <= 1, value, "Bounciness runs from 0 to 1."); Set(ref bounciness, value); } }

    /// <summary>Sweeps fast bodies so they do not pass through thin shapes between steps (costs more).</summary>
    public bool ContinuousCollision { get => continuousCollision; set => Set(ref continuousCollision, value); }

    /// <summary>True while the body is in the simulation (its object shown, the body enabled).</summary>
    public bool IsInSimulation => Jitter is not null;

    /// <summary>World velocity. A kinematic body reports the velocity of its last move; setting it has no effect there.</summary>
    public Vector3 Velocity
    {
        get => Jitter is { } j ? j.Velocity : idleVelocity;
        set
        {
            if (Live is { } j) { if (!isKinematic) j.Velocity = value; }
            else idleVelocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter is { } j ? j.AngularVelocity : idleAngularVelocity;
        set
        {
            if (Live is { } j) { if (!isKinematic) j.AngularVelocity = value; }
            else idleAngularVelocity = value;
        }
    }

    /// <summary>The simulation's body with every pending change applied, or null while out of the simulation.</summary>
    private RigidBody? Live => World?.Prepare(this);

    public bool IsSleeping => Jitter is { IsActive: false };

    /// <summary>The world position of the body's centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Live is { } j ? j.Position : Transform.TransformPoint(Vector3.Zero) + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>A force in newtons acting through the centre of mass for the coming step only.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>A torque in newton metres acting for the coming step only.</summary>
    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    /// <summary>An instant change of momentum through the centre of mass (dynamic bodies only).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!isKinematic && Live is { } j) j.ApplyImpulse(impulse, true);
    }

    /// <summary>An instant change of momentum at a world point, which also sets the body spinning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (!isKinematic && Live is { } j) j.ApplyImpulse(impulse, worldPoint, true);
    }

    /// <summary>An instant change of angular momentum (dynamic bodies only).</summary>
    public void AddTorqueImpulse(Vector3 angularImpulse)
    {
        if (isKinematic || Live is not { } j) return;
        j.AngularVelocity += PhysicsMath.Multiply(j.Data.InverseInertiaWorld, angularImpulse);
        j.SetActivationState(true);
    }

    /// <summary>
    /// Moves the body to a world position: a kinematic body travels there during the next step (pushing
    /// what is in the way); a dynamic body is put there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        if (!isKinematic) World?.Teleport(this);
    }

    /// <summary>Turns the body to a world rotation, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        if (!isKinematic) World?.Teleport(this);
    }

    public void WakeUp() => Jitter?.SetActivationState(true);

    /// <summary>
    /// Colliders below the body keep the offset they had when the body took them in; after moving such a
    /// child object relative to the body, call this to rebuild the body's shape at the next step.
    /// </summary>
    public void RefreshShape() => ShapesDirty = true;

    internal void TakeIdleVelocities(out Vector3 velocity, out Vector3 angular)
    {
        velocity = idleVelocity;
        angular = idleAngularVelocity;
        idleVelocity = idleAngularVelocity = Vector3.Zero;
    }

    protected internal override void OnShow() => Scene.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnHide() => World?.Unregister(this);

    private void Set<T>(ref T field, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SettingsDirty = true;
    }

    private static void Check(bool ok, float value, string message)
    {
        if (!ok || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, message);
    }
}
