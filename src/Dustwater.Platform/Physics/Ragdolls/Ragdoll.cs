using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Dynamics.Constraints;

namespace Dustwater.Platform.Physics.Ragdolls;

/// <summary>
/// A ragdoll: parts as child objects (each a kinematic <see cref="Body"/> with a collider) joined by
/// limited ball joints. While animated the parts follow their transforms; <see cref="SetLimp"/> hands
/// them to the simulation, and <see cref="Freeze"/> makes them kinematic again where they lie. The parts
/// of one ragdoll never collide with each other.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    private readonly List<Body> parts = new();
    private readonly List<string> partNames = new();
    private readonly List<JointSpec> joints = new();
    private bool limp;

    [NotCopied] private readonly List<Constraint> constraints = new();
    [NotCopied] private int group;

    public IReadOnlyList<Body> Parts => parts;
    public bool IsLimp => limp;

    /// <summary>Makes the parts of a description as child objects of this one. Call once, when the scene is built.</summary>
    public void Build(RagdollDescription description)
    {
        if (parts.Count > 0) throw new InvalidOperationException($"The ragdoll on {Name} is built already.");
        var objects = new List<SceneObject>();
        foreach (var p in description.Parts)
        {
            var parent = p.Parent is null ? SceneObject : objects[description.IndexOf(p.Parent)];
            var so = parent.AddChild(p.Name, p.Position);
            so.Layer = SceneObject.Layer;
            var body = so.AddComponent<Body>();
            body.IsKinematic = true;
            body.Mass = p.Mass;
            body.AngularDrag = 0.5f;
            body.Drag = 0.05f;
            AddShape(so, p);
            objects.Add(so);
            parts.Add(body);
            partNames.Add(p.Name);
            if (p.Parent is null) continue;
            // The bone's direction in the parent's space, from the rest pose, so limits hold whatever pose the ragdoll goes limp from.
            var restInParent = Quaternion.Conjugate(parent.Transform.Rotation) * so.Transform.Rotation;
            joints.Add(new JointSpec(description.IndexOf(p.Parent), parts.Count - 1, p.Joint.Anchor,
                Vector3.Normalize(p.Joint.Axis), Vector3.Transform(Vector3.Normalize(p.Joint.Axis), restInParent),
                p.Joint.Swing, p.Joint.TwistMin, p.Joint.TwistMax));
        }
        if (IsActiveAndEnabled) OnShow();
    }

    public Body? Part(string name)
    {
        var i = partNames.IndexOf(name);
        return i < 0 ? null : parts[i];
    }

    /// <summary>
    /// Limp: the parts fall under the simulation, held by their joints (an optional impulse pushes one
    /// part, e.g. the spine pushed back by a hit). Not limp: the parts follow their transforms again.
    /// </summary>
    public void SetLimp(bool value, string? pushedPart = null, Vector3 impulse = default)
    {
        limp = value;
        if (value) Join();
        for (var i = 0; i < parts.Count; i++) parts[i].IsKinematic = !value;
        if (value && pushedPart is not null)
            (Part(pushedPart) ?? throw new ArgumentException($"The ragdoll has no part named \"{pushedPart}\".", nameof(pushedPart))).AddImpulse(impulse);
    }

    /// <summary>Stops the parts where they lie: kinematic again, keeping the pose the simulation left them in.</summary>
    public void Freeze() => SetLimp(false);

    protected internal override void OnShow()
    {
        var world = Scene.GetSystem<PhysicsWorld>();
        if (group == 0) group = world.NewCollisionGroup();
        for (var i = 0; i < parts.Count; i++) parts[i].Group = group;
    }

    /// <summary>Makes the joints if they are missing (first time, or a part left the simulation and took them along).</summary>
    private void Join()
    {
        var intact = constraints.Count > 0;
        for (var i = 0; i < constraints.Count && intact; i++) intact = constraints[i].IsValid;
        if (intact) return;
        var world = Scene.GetSystem<PhysicsWorld>();
        for (var i = 0; i < constraints.Count; i++)
            if (constraints[i].IsValid) world.Jitter.Remove(constraints[i]);
        constraints.Clear();
        foreach (var j in joints)
        {
            var parent = parts[j.Parent];
            var child = parts[j.Child];
            if (world.Prepare(parent) is not { } a || world.Prepare(child) is not { } b) continue;
            var ct = child.Transform;
            var anchor = ct.TransformPoint(j.Anchor);
            var childAxis = Vector3.Transform(j.AxisInChild, ct.Rotation);
            var parentAxis = Vector3.Transform(j.AxisInParent, parent.Transform.Rotation);

            var socket = world.Jitter.CreateConstraint<BallSocket>(a, b);
            socket.Initialize(anchor);
            var cone = world.Jitter.CreateConstraint<ConeLimit>(a, b);
            cone.Initialize(parentAxis, childAxis, AngularLimit.FromDegree(0, j.Swing));
            var twist = world.Jitter.CreateConstraint<TwistAngle>(a, b);
            twist.Initialize(parentAxis, childAxis, AngularLimit.FromDegree(j.TwistMin, j.TwistMax));
            constraints.Add(socket);
            constraints.Add(cone);
            constraints.Add(twist);
        }
    }

    private static void AddShape(SceneObject so, in RagdollPart p)
    {
        if (p.Shape == PartShape.Box) so.AddComponent<BoxCollider>().Size = p.Size;
        else
        {
            var capsule = so.AddComponent<CapsuleCollider>();
            capsule.Radius = p.Size.X;
            capsule.Height = MathF.Max(p.Size.Y, 2 * p.Size.X);
        }
    }

    private readonly record struct JointSpec(int Parent, int Child, Vector3 Anchor, Vector3 AxisInChild, Vector3 AxisInParent, float Swing, float TwistMin, float TwistMax);
}
