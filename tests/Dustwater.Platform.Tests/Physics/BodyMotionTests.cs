/*
 * Runs small scenes in a headless host and checks how bodies move: landing, impulses, forces,
 * frozen axes, spin limits, kinematic following, hiding, teleporting and template copies. Each
 * test builds its scene through PhysicsHost.Start, advances it with Steps at 0.02 s per step, then
 * reads pose and velocity back from the Body and its Transform. Tests that need motion free of
 * gravity start from Floating, whose scene holds a lone box and no ground. Contacts are read from
 * the ReportLog components that were added while the scene was built.
 */
using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;

namespace Dustwater.Platform.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void A_dropped_box_lands_once_and_rests_on_the_ground()
    {
        var host = PhysicsHost.Start(scene =>
        {
            // The ground gets a log of its own, so the test can check that both sides of the
            // contact are told.
            PhysicsHost.Ground(scene).Add<ReportLog>();
            var box = scene.CreateObject("Box", new Vector3(0, 3, 0));
            box.Transform.EulerAngles = new Vector3(0, 30, 0);
            box.Add<Body>(b => b.Mass = 2);
            box.Add<BoxCollider>();
            box.Add<ReportLog>();
        });
        // 150 steps are 3 s. The box falls 2.5 m before its lower face touches, which takes about
        // 0.7 s, so the rest of the time is for settling.
        host.Steps(150);

        var box = host.Object("Box");
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(box.GetComponent<Body>()!.Velocity.Length() < 0.05f);
        Assert.True(Mathx.Angle(box.Transform.Up, Vector3.UnitY) < 1f);
        // A bounce that broke contact and touched again would add a second entry and fail here.
        var landing = Assert.Single(box.GetComponent<ReportLog>()!.Collisions);
        Assert.Same(host.Object("Ground").GetComponent<PlaneGround>(), landing.Other);
        Assert.True(landing.Normal.Y > 0.9f, $"normal {landing.Normal} should push the box up");
        Assert.True(landing.RelativeVelocity.Y < -5f, $"the box came down fast, not {landing.RelativeVelocity}");
        Assert.Single(host.Object("Ground").GetComponent<ReportLog>()!.Collisions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resting_box_falls_through_the_ground_once_their_layers_ignore_each_other(bool byObjectLayer)
    {
        var host = PhysicsHost.Start(scene =>
        {
            // The box starts on layer 0, so this pair does not affect it yet; it matters once the
            // box moves to layer 8.
            scene.GetSystem<PhysicsWorld>().Layers.IgnoreLayerCollision(8, 0);
            PhysicsHost.Ground(scene);
            scene.CreateObject("Box", new Vector3(0, 0.5f, 0)).Add<Body>().SceneObject.Add<BoxCollider>();
        });
        host.Steps(100);
        var box = host.Object("Box");
        // The box must be asleep before the layers change, because the test is about a change that
        // has to reach a body at rest.
        Assert.True(box.GetComponent<Body>()!.IsSleeping);
        if (byObjectLayer) box.Layer = 8;
        else host.World().Layers.IgnoreLayerCollision(0, 0);
        // 30 steps are 0.6 s, in which free fall covers about 1.8 m: from 0.5 to roughly -1.3,
        // past the -1 limit below.
        host.Steps(30);
        Assert.True(box.Transform.Position.Y < -1f, $"box still at {box.Transform.Position}");
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    public void Impulses_push_and_spin_the_way_they_point(float x, float y, float z)
    {
        var dir = new Vector3(x, y, z);
        var host = Floating(out var body, mass: 2);
        body.AddImpulse(dir * 4);
        body.AddTorqueImpulse(dir * 0.5f);
        // Velocity is read before any step, so the impulse must act at once: 4 / mass 2 = 2 m/s.
        Assert.Equal(2f, Vector3.Dot(body.Velocity, dir), 3);
        // A unit box of mass 2 has inertia 2 / 6 = 1/3 about each axis, so an impulse of 0.5 gives
        // about 1.5 rad/s.
        Assert.True(Vector3.Dot(body.AngularVelocity, dir) > 0.5f);

        var start = body.Transform.Position;
        host.Steps(5);
        var moved = body.Transform.Position - start;
        // 2 m/s over 5 steps of 0.02 s is 0.2 m.
        Assert.Equal(0.2f, Vector3.Dot(moved, dir), 2);
        Assert.True(Vector3.Cross(moved, dir).Length() < 1e-3f);
        // The turn goes about the impulse's axis, counter-clockwise seen from its tip.
        var turned = Quaternion.Normalize(body.Transform.Rotation);
        // The vector part of a unit quaternion is the axis times the sine of half the angle. About
        // 0.15 rad of turn gives a length near 0.075, well over the 0.01 asked for.
        var axis = new Vector3(turned.X, turned.Y, turned.Z);
        Assert.True(Vector3.Dot(axis, dir) > 0.01f && Vector3.Cross(axis, dir).Length() < 1e-3f, $"turned about {axis}");
    }

    [Fact]
    public void A_force_acts_for_one_step_only()
    {
        var host = Floating(out var body, mass: 2);
        body.AddForce(new Vector3(10, 0, 0));
        host.Steps(1);
        // 10 / mass 2 is 5 m/s², and one step of 0.02 s turns that into 0.1 m/s. Had the force
        // stayed on, the three further steps would bring it to 0.4.
        Assert.Equal(0.1f, body.Velocity.X, 4);
        host.Steps(3);
        Assert.Equal(0.1f, body.Velocity.X, 4);
    }

    /// <summary>
    /// The two numbers are flags, 1 where spin about that axis must survive and 0 where it must
    /// not.
    /// </summary>
    [Theory]
    [InlineData(BodyConstraints.FreezeRotation, 0, 0)]
    [InlineData(BodyConstraints.FreezeRotationY, 0, 1)]
    [InlineData(BodyConstraints.FreezeRotationX, 1, 0)]
    public void Frozen_axes_do_not_turn(BodyConstraints frozen, float spinAboutY, float spinAboutX)
    {
        var host = Floating(out var body, mass: 1);
        body.Constraints = frozen;
        host.Steps(1);
        body.AddTorqueImpulse(new Vector3(0.2f, 0.2f, 0));
        host.Steps(3);
        // Comparing the two booleans checks both ways: a free axis has to turn and a frozen one
        // must not. A free axis gets about 0.2 / (1/6) = 1.2 rad/s.
        Assert.Equal(spinAboutY > 0, MathF.Abs(body.AngularVelocity.Y) > 0.1f);
        Assert.Equal(spinAboutX > 0, MathF.Abs(body.AngularVelocity.X) > 0.1f);
    }

    [Fact]
    public void Spin_is_capped_at_the_maximum_angular_velocity()
    {
        var host = Floating(out var body, mass: 1);
        body.MaxAngularVelocity = 3;
        body.AngularVelocity = new Vector3(0, 40, 0);
        host.Steps(1);
        // The lower bound shows that the spin is cut to the limit and not stopped; Floating sets
        // the angular drag to 0, so drag does not lower it.
        Assert.InRange(body.AngularVelocity.Length(), 2.9f, 3.01f);
    }

    [Fact]
    public void A_kinematic_child_follows_its_moving_parent_and_triggers_see_it()
    {
        var host = PhysicsHost.Start(scene =>
        {
            var horse = scene.CreateObject("Horse");
            // Spine has no body, so the rider's pose has to be worked out through the whole chain
            // of parents. The offsets add up to y = 2, the height of the gate's centre.
            var spine = horse.AddChild("Spine", new Vector3(0, 1.5f, 0));
            var rider = spine.AddChild("Rider", new Vector3(0, 0.5f, 0));
            rider.Add<Body>(b => b.IsKinematic = true);
            rider.Add<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.6f; });
            var gate = scene.CreateObject("Gate", new Vector3(10, 2, 0));
            gate.Add<BoxCollider>(b => { b.Size = new Vector3(1, 4, 4); b.IsTrigger = true; });
            gate.Add<ReportLog>();
        });
        var horseObject = host.Object("Horse");
        var rider = host.Object("Rider").GetComponent<Body>()!;
        for (var i = 1; i <= 100; i++)
        {
            // 0.2 m per step of 0.02 s is 10 m/s. The rider sits on the horse's vertical axis, so
            // the yaw turns it without shifting it.
            horseObject.Transform.Position = new Vector3(0.2f * i, 0, 0);
            horseObject.Transform.EulerAngles = new Vector3(0, 0.5f * i, 0);
            host.Steps(1);
        }

        var expected = host.Object("Rider").Transform.Position;
        Assert.True(Vector3.Distance(expected, rider.WorldCenterOfMass) < 0.02f, $"body at {rider.WorldCenterOfMass}, object at {expected}");
        Assert.InRange(rider.Velocity.Length(), 9f, 11f);
        // One pass through the gate: one enter, a stay for every step inside, one leave.
        var events = host.Object("Gate").GetComponent<ReportLog>()!.Events;
        var enter = Assert.Single(events, e => e.EndsWith('E'));
        var leave = Assert.Single(events, e => e.EndsWith('L'));
        // Each event is a step number followed by one letter, so cutting off the last character
        // leaves the number. Entering at step 47 and leaving at 55 would give 8 steps, with stays
        // at 48 to 54, which is 7.
        var steps = int.Parse(leave[..^1]) - int.Parse(enter[..^1]);
        Assert.Equal(steps - 1, events.Count(e => e.EndsWith('S')));
        Assert.True(steps > 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_body_leaves_and_comes_back_at_its_objects_pose_at_rest_unless_given_a_velocity_meanwhile(bool velocityWhileOut)
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            scene.CreateObject("Box", new Vector3(0, 5, 0)).Add<Body>().SceneObject.Add<BoxCollider>();
        });
        host.Steps(20);
        var box = host.Object("Box");
        var body = box.GetComponent<Body>()!;
        // Makes sure the box is really falling, so that coming back at rest means the old speed
        // was dropped.
        Assert.True(body.Velocity.Y < -2f);
        box.SetActive(false);
        Assert.False(body.IsInSimulation);
        host.Steps(5);
        box.Transform.Position = new Vector3(3, 8, 0);
        var given = velocityWhileOut ? new Vector3(2, 0, 0) : Vector3.Zero;
        if (velocityWhileOut) body.Velocity = given;
        box.SetActive(true);
        // Checked before the next step, while gravity has not yet added anything.
        Assert.Equal(given, body.Velocity);
        host.Steps(1);
        Assert.Equal(3f + given.X * PhysicsHost.Step, box.Transform.Position.X, 3);
        Assert.InRange(box.Transform.Position.Y, 7.9f, 8f);
    }

    [Fact]
    public void Moving_a_dynamic_objects_transform_puts_its_body_there()
    {
        var host = Floating(out var body, mass: 1);
        body.Velocity = new Vector3(1, 0, 0);
        host.Steps(2);
        body.Transform.Position = new Vector3(0, 20, 0);
        // Two steps have carried the body to x = 0.04. Ending at 0.02 shows that this step began
        // from the assigned position, with the velocity kept.
        host.Steps(1);
        Assert.Equal(new Vector3(0.02f, 20, 0), body.Transform.Position, new Vector3Tolerance(1e-3f));
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_simulation_moving_it_and_back_lets_it_fall()
    {
        var host = PhysicsHost.Start(scene => scene.CreateObject("Box", new Vector3(0, 10, 0)).Add<Body>().SceneObject.Add<SphereCollider>());
        var body = host.Object("Box").GetComponent<Body>()!;
        host.Steps(10);
        body.IsKinematic = true;
        var held = body.Transform.Position;
        host.Steps(10);
        Assert.Equal(held, body.Transform.Position);
        body.IsKinematic = false;
        host.Steps(10);
        // Ten steps from rest already cover about 0.2 m.
        Assert.True(body.Transform.Position.Y < held.Y - 0.1f);
    }

    [Fact]
    public void Template_copies_get_bodies_of_their_own()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            var template = scene.CreateObject("Crate");
            template.Add<Body>(b => b.Mass = 3);
            template.Add<BoxCollider>(b => b.Size = new Vector3(1, 1, 1));
            template.AddChild("Lid", new Vector3(0, 0.6f, 0)).Add<BoxCollider>(b => b.Size = new Vector3(1, 0.2f, 1));
            // Hidden while the scene is built, so the template stays out of the simulation; the
            // copies are switched on one by one later.
            template.SetActive(false);
        });
        var template = host.Object("Crate");
        var a = host.Scene.Instantiate(template, new Vector3(-2, 3, 0), Quaternion.Identity);
        var b = host.Scene.Instantiate(template, new Vector3(2, 3, 0), Quaternion.Identity);
        a.SetActive(true);
        b.SetActive(true);
        host.Steps(150);

        Assert.False(template.GetComponent<Body>()!.IsInSimulation);
        foreach (var copy in new[] { a, b })
        {
            var body = copy.GetComponent<Body>()!;
            Assert.True(body.IsInSimulation);
            Assert.Equal(3f, body.Mass);
            // The lid has no body of its own and must attach to the one on its own copy, not to
            // the template's.
            Assert.Same(body, copy.FindChild("Lid")!.GetComponent<BoxCollider>()!.AttachedBody);
            Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.52f);
        }
        Assert.NotSame(a.GetComponent<Body>(), b.GetComponent<Body>());
        Assert.Equal(2f, b.Transform.Position.X, 1);
    }

    /// <summary>
    /// With no gravity and no angular drag, a body's motion comes from what the test applies. The
    /// numbers in the tests rely on the unit box and the given mass.
    /// </summary>
    private static Dustwater.Platform.Hosting.HeadlessHost Floating(out Body body, float mass)
    {
        var host = PhysicsHost.Start(scene =>
        {
            scene.GetSystem<PhysicsWorld>().Gravity = Vector3.Zero;
            scene.CreateObject("Thing", new Vector3(0, 5, 0)).Add<Body>(b => { b.Mass = mass; b.AngularDrag = 0; }).SceneObject.Add<BoxCollider>();
        });
        body = host.Object("Thing").GetComponent<Body>()!;
        return host;
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors that lie within a distance of each other, the limit included.
/// </summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal need equal hash codes, and nearby ones could hash differently,
    /// so all share one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
