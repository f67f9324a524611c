/*
 * Runs a crowded scene until its collections have grown, then requires that 300 further steps
 * allocate nothing on the managed heap. Circler carries kinematic riders through a ring of trigger
 * zones and Dropper keeps lifting balls, so triggers and contacts go on being reported during the
 * measurement. ReportCounter tallies those reports, and the test compares totals from before and
 * after to show that the scene was still busy. Allocated and ReportCounter also serve the pool and
 * sensor tests of this class.
 */
using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Physics;

/// <summary>Steady play allocates nothing on the managed heap once every collection has reached its working size.</summary>
public partial class SteadyStateAllocationTests
{
    [Fact]
    public void Stepping_a_busy_scene_allocates_nothing_once_warm()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            // Crates resting out of the riders' way, and balls dropped again and again so contacts keep beginning.
            for (var i = 0; i < 40; i++)
            {
                // Integer division makes rows of eight, and odd rows start one metre higher: crate
                // 13 is column 5 of row 1, at (27.5, 1.5, 1.5).
                var crate = scene.CreateObject($"Crate{i}", new Vector3(20 + i % 8 * 1.5f, 0.5f + i / 8 % 2, i / 8 * 1.5f));
                crate.Add<Body>();
                crate.Add<BoxCollider>();
            }
            for (var i = 0; i < 10; i++)
            {
                var ball = scene.CreateObject($"Ball{i}", new Vector3(-20 + i * 1.5f, 2, -10));
                ball.Add<Body>();
                ball.Add<SphereCollider>();
                // A different period for each ball, from 40 to 49 steps, spreads the landings over
                // the run.
                ball.Add<Dropper>(d => d.Every = 40 + i);
                ball.Add<ReportCounter>();
            }
            for (var i = 0; i < 6; i++)
            {
                var rider = scene.CreateObject($"Rider{i}");
                rider.Add<Body>(b => b.IsKinematic = true);
                rider.Add<CapsuleCollider>(c => c.Radius = 0.4f);
                rider.Add<Circler>(c => { c.Radius = 2 + i; c.Phase = i; });
                rider.Add<ReportCounter>();
            }
            for (var i = 0; i < 8; i++)
            {
                // The zones stand 0.8 radians apart on a circle of radius 4, and riders turn 0.8
                // radians a second, so the rider of radius 4 comes to a new zone about once a
                // second.
                var zone = scene.CreateObject($"Zone{i}", new Vector3(MathF.Cos(i * 0.8f) * 4, 1, MathF.Sin(i * 0.8f) * 4));
                zone.Add<BoxCollider>(b => { b.Size = new Vector3(2); b.IsTrigger = true; });
                zone.Add<ReportCounter>();
            }
        });
        host.Steps(1500);
        var counters = new List<ReportCounter>();
        host.Scene.FindAll(counters);

        // Totals are taken outside the measured action, because summing through LINQ can itself
        // allocate.
        var triggersBefore = counters.Sum(c => c.Triggers);
        var collisionsBefore = counters.Sum(c => c.Collisions);
        var allocated = Allocated(() => host.Steps(300));

        Assert.True(counters.Sum(c => c.Triggers) > triggersBefore, "triggers should keep reporting while measured");
        Assert.True(counters.Sum(c => c.Collisions) > collisionsBefore, "contacts should keep beginning while measured");
        Assert.Equal(0, allocated);
    }

    private static long Allocated(Action play) => Allocations.LeastOf(play);

    private sealed class Circler : Behaviour
    {
        public float Radius;
        public float Phase;

        protected internal override void PhysicsStep()
        {
            Phase += 0.8f * Time.DeltaTime;
            Transform.Position = new Vector3(MathF.Cos(Phase) * Radius, 0.9f, MathF.Sin(Phase) * Radius);
        }
    }

    /// <summary>Puts its ball back up at rest every few steps.</summary>
    private sealed class Dropper : Behaviour
    {
        public int Every;
        private int steps;
        private float height;

        protected internal override void OnStart() => height = Transform.Position.Y;

        protected internal override void PhysicsStep()
        {
            // Counting starts at 1, so with Every = 40 the ball goes up at steps 40, 80 and so on.
            // Every must be set, as a remainder by zero throws.
            if (++steps % Every != 0) return;
            var body = GetComponent<Body>()!;
            body.MovePosition(new Vector3(Transform.Position.X, height, Transform.Position.Z));
            // Both velocities are cleared, or the ball would take its speed and spin into the next
            // drop.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private sealed class ReportCounter : Behaviour
    {
        public long Enters;
        /// <summary>
        /// Counts enter, stay and leave reports together, so it also grows while an overlap merely
        /// lasts; Enters counts only the beginnings.
        /// </summary>
        public long Triggers;
        public long Collisions;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Enters++;
            Triggers++;
        }

        protected internal override void OnTriggerStay(Collider other) => Triggers++;
        protected internal override void OnTriggerLeave(Collider other) => Triggers++;
        protected internal override void OnCollisionBegin(Collision collision) => Collisions++;
    }
}
