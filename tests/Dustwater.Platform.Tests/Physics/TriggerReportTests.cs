/*
 * Pins down when trigger overlaps report enter, stay and leave, and to whom. The main theory plays
 * a scripted path one step at a time, with Act changing the mover between placing it and stepping,
 * and compares the ReportLog text of both sides. The other tests cover which collider is passed
 * along, a collider disabled inside its own report, a layer change during an overlap, and a solid
 * collider that becomes a trigger and back. Probe runs a given action on enter, where a test needs
 * more than a log.
 */
using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

public class TriggerReportTests
{
    /// <summary>
    /// None leaves the mover without a Body, and such a pair reports only if the zone has one.
    /// </summary>
    public enum MoverBody { None, Kinematic, Dynamic }

    /// <summary>
    /// A trigger box "Zone" (2 m, at the origin) and a sphere "Mover" (0.5 m radius) put at a place per step:
    /// "in" (the origin), "out" (5 m away), "corner" (bounding boxes overlap, shapes do not). Actions
    /// ("3:hide", "4:on", ...) happen just before that step. Reports are written as step number and letter.
    /// </summary>
    [Theory]
    [InlineData("kinematic passes through", MoverBody.Kinematic, false, false, 0, "out in in in out out", "", "2E 3S 4S 5L")]
    [InlineData("dynamic body put in and out", MoverBody.Dynamic, false, false, 0, "out in in out", "", "2E 3S 4L")]
    [InlineData("bodiless pair never reports", MoverBody.None, false, false, 0, "in in out", "", "")]
    [InlineData("static mover against a zone with a body", MoverBody.None, false, true, 0, "in in out", "", "1E 2S 3L")]
    [InlineData("hiding ends silently, showing enters again", MoverBody.Kinematic, false, false, 0, "in in in in in", "3:hide 4:show", "1E 2S 4E 5S")]
    [InlineData("disabling ends silently, enabling enters again", MoverBody.Kinematic, false, false, 0, "in in in in in", "3:off 4:on", "1E 2S 4E 5S")]
    [InlineData("hidden while out, shown inside", MoverBody.Kinematic, false, false, 0, "out out in in", "2:hide 3:show", "3E 4S")]
    [InlineData("dynamic mover hidden and shown inside", MoverBody.Dynamic, false, false, 0, "in in in in in", "3:hide 4:show", "1E 2S 4E 5S")]
    [InlineData("static mover hidden and shown inside", MoverBody.None, false, true, 0, "in in in in in", "3:hide 4:show", "1E 2S 4E 5S")]
    [InlineData("static mover hidden, shown elsewhere", MoverBody.None, false, true, 0, "in in out out", "3:hide 4:show", "1E 2S")]
    [InlineData("ignored layers never report", MoverBody.Kinematic, false, false, 8, "in in out", "", "")]
    [InlineData("trigger against trigger with a body", MoverBody.Kinematic, true, false, 0, "in in out", "", "1E 2S 3L")]
    [InlineData("trigger against trigger without bodies", MoverBody.None, true, false, 0, "in in out", "", "")]
    [InlineData("exact shapes, not bounding boxes", MoverBody.Kinematic, false, false, 0, "corner corner in", "", "3E")]
    public void Reports_follow_the_overlap(string name, MoverBody moverBody, bool moverIsTrigger, bool zoneHasBody, int moverLayer, string path, string actions, string expected)
    {
        _ = name;
        var host = PhysicsHost.Start(scene =>
        {
            var physics = scene.GetSystem<PhysicsWorld>();
            // Set up in each row, but it matters only where the mover is put on layer 8; the zone
            // stays on layer 0.
            physics.Layers.IgnoreLayerCollision(8, 0);
            // Without gravity a dynamic mover stays where the path puts it instead of falling
            // between steps.
            physics.Gravity = Vector3.Zero;
            var zone = scene.CreateObject("Zone");
            zone.Add<BoxCollider>(b => { b.Size = new Vector3(2); b.IsTrigger = true; });
            zone.Add<ReportLog>();
            if (zoneHasBody) zone.Add<Body>(b => b.IsKinematic = true);
            var mover = scene.CreateObject("Mover", new Vector3(5, 0, 0));
            mover.Layer = moverLayer;
            mover.Add<SphereCollider>(s => { s.Radius = 0.5f; s.IsTrigger = moverIsTrigger; });
            mover.Add<ReportLog>();
            if (moverBody != MoverBody.None) mover.Add<Body>(b => b.IsKinematic = moverBody == MoverBody.Kinematic);
        });
        var moverObject = host.Object("Mover");
        var steps = path.Split(' ');
        // Empty entries must go: a row without actions would otherwise yield one blank entry, and
        // parsing its step number would throw.
        var todo = actions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a.Split(':')).ToList();
        // Steps count from 1 to match the numbers in the actions and the expected text.
        for (var step = 1; step <= steps.Length; step++)
        {
            moverObject.Transform.Position = steps[step - 1] switch
            {
                "in" => Vector3.Zero,
                "corner" => new Vector3(1.4f),
                _ => new Vector3(5, 0, 0),
            };
            // Acts after the move and before the step, so a mover shown again is already at its
            // new place when the overlap is looked for. With "3:hide 4:show" on a path of "in",
            // step 3 is silent, step 4 enters anew and step 5 stays.
            foreach (var a in todo.Where(a => int.Parse(a[0]) == step)) Act(moverObject, a[1]);
            host.Steps(1);
        }

        // Both sides must hear the same reports at the same steps, whichever of them has the body.
        Assert.Equal(expected, host.Object("Zone").GetComponent<ReportLog>()!.Joined);
        Assert.Equal(expected, moverObject.GetComponent<ReportLog>()!.Joined);
    }

    private static void Act(SceneObject mover, string action)
    {
        switch (action)
        {
            case "hide": mover.SetActive(false); break;
            case "show": mover.SetActive(true); break;
            case "off": mover.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "on": mover.GetComponent<SphereCollider>()!.Enabled = true; break;
            // A misspelt action in a row fails the test instead of being passed over.
            default: throw new ArgumentException(action);
        }
    }

    [Fact]
    public void The_other_collider_comes_with_the_report()
    {
        // Filled in by the probes during the step; one left null fails the comparison below.
        Collider? seenByZone = null;
        Collider? seenByMover = null;
        var host = PhysicsHost.Start(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.Add<BoxCollider>(b => b.IsTrigger = true);
            zone.Add<Probe>(p => p.Seen = c => seenByZone = c);
            var mover = scene.CreateObject("Mover");
            // One side needs a body, as two bodiless colliders do not report. Both objects are
            // made without a position and overlap from the first step.
            mover.Add<Body>(b => b.IsKinematic = true);
            mover.Add<SphereCollider>();
            mover.Add<Probe>(p => p.Seen = c => seenByMover = c);
        });
        host.Steps(1);
        Assert.Same(host.Object("Mover").GetComponent<SphereCollider>(), seenByZone);
        Assert.Same(host.Object("Zone").GetComponent<BoxCollider>(), seenByMover);
    }

    [Fact]
    public void A_collider_turned_off_inside_its_own_report_hears_nothing_more_but_is_still_heard_of_by_the_others()
    {
        var turnedOff = 0;
        var host = PhysicsHost.Start(scene =>
        {
            // Made first, so it speaks first for each of its pairs, like a buffalo that falls at the first bullet.
            var target = scene.CreateObject("Target");
            target.Add<Body>(b => b.IsKinematic = true);
            var box = target.Add<BoxCollider>(b => b.IsTrigger = true);
            target.Add<Probe>(p => p.Seen = _ =>
            {
                turnedOff++;
                // Happens while the first step's reports are still being given out, with the
                // second bullet's pair yet to come. The target must not hear of that one, which
                // keeps the count at 1, but the second bullet must still get its enter.
                box.Enabled = false;
            });
            for (var i = 0; i < 2; i++)
            {
                // The bullets sit at x = -0.3 and 0.3 with radius 0.1, both inside the target but
                // clear of each other, so neither logs the other.
                var bullet = scene.CreateObject($"Bullet{i}", new Vector3(0.6f * i - 0.3f, 0, 0));
                bullet.Add<Body>(b => b.IsKinematic = true);
                bullet.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.1f; });
                bullet.Add<ReportLog>();
            }
        });
        // The second step shows that turning the collider off ends both overlaps silently: the
        // bullets log neither a stay nor a leave.
        host.Steps(2);
        Assert.Equal(1, turnedOff);
        Assert.Equal("1E", host.Object("Bullet0").GetComponent<ReportLog>()!.Joined);
        Assert.Equal("1E", host.Object("Bullet1").GetComponent<ReportLog>()!.Joined);
    }

    [Fact]
    public void Changing_the_layer_to_an_ignored_one_ends_the_overlap()
    {
        var host = PhysicsHost.Start(scene =>
        {
            scene.GetSystem<PhysicsWorld>().Layers.IgnoreLayerCollision(8, 0);
            scene.CreateObject("Zone").Add<BoxCollider>(b => b.IsTrigger = true).SceneObject.Add<ReportLog>();
            scene.CreateObject("Mover").Add<Body>(b => b.IsKinematic = true).SceneObject.Add<SphereCollider>();
        });
        host.Steps(2);
        // Unlike hiding or disabling, this ends the overlap with a leave report, at step 3; step 4
        // then adds nothing.
        host.Object("Mover").Layer = 8;
        host.Steps(2);
        Assert.Equal("1E 2S 3L", host.Object("Zone").GetComponent<ReportLog>()!.Joined);
    }

    [Fact]
    public void A_solid_turned_trigger_lets_a_resting_ball_through_with_a_report_and_turned_back_holds_the_next()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            scene.CreateObject("Shelf", new Vector3(0, 1, 0)).Add<BoxCollider>(b => b.Size = new Vector3(2, 0.2f, 2)).SceneObject.Add<ReportLog>();
            scene.CreateObject("Ball", new Vector3(0, 1.4f, 0)).Add<Body>().SceneObject.Add<SphereCollider>(s => s.Radius = 0.25f);
        });
        var shelf = host.Object("Shelf").GetComponent<BoxCollider>()!;
        var ball = host.Object("Ball").GetComponent<Body>()!;
        host.Steps(40);
        // The shelf's top is at 1 + 0.1 = 1.1, and the ball's radius of 0.25 puts its centre at
        // 1.35.
        Assert.Equal(1.35f, ball.Transform.Position.Y, 0.03f);

        // The ball is left untouched here, so the change of the shelf alone has to set it falling;
        // it ends on the ground with its centre at 0.25.
        shelf.IsTrigger = true;
        host.Steps(60);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.03f);
        Assert.Contains("E", host.Object("Shelf").GetComponent<ReportLog>()!.Joined);

        shelf.IsTrigger = false;
        // Put back above the shelf, the ball has to come to rest at 1.35 again, which shows that
        // the collider is solid once more.
        ball.MovePosition(new Vector3(0, 2, 0));
        host.Steps(60);
        Assert.Equal(1.35f, ball.Transform.Position.Y, 0.03f);
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Starts as an action that does nothing, so a probe without one set can still receive
        /// reports.
        /// </summary>
        public Action<Collider> Seen = _ => { };
        protected internal override void OnTriggerEnter(Collider other) => Seen(other);
    }
}
