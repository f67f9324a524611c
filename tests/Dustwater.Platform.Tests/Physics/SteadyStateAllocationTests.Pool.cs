/*
 * Measures managed allocation while pooled physics objects are hidden and shown again, one of each
 * per step. The setup makes the pool hidden, Cycle turns it over long enough to warm up, and the
 * same Cycle then runs inside Allocated. PooledThing and Show both pick the kind by index modulo
 * 4, so their cases must stay in step. ReportCounter totals prove that the measured steps still
 * produced reports.
 */
using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

public partial class SteadyStateAllocationTests
{
    private const int PoolSize = 20;

    /// <summary>
    /// A pool like the game's bullets, meat pieces and coins: every step the oldest shown object is hidden
    /// and the next hidden one is shown again in a trigger zone (fifty shows a second, half the pool out
    /// at a time). Bullets are fired after showing, meat pieces fall onto the ground, coins appear on the
    /// picker; static crates come and go beside them.
    /// </summary>
    [Fact]
    public void Hiding_and_showing_pooled_bodies_and_colliders_allocates_nothing_once_warm()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            var zone = scene.CreateObject("Zone", new Vector3(0, 1, 0));
            zone.Add<BoxCollider>(b => { b.Size = new Vector3(8, 3, 8); b.IsTrigger = true; });
            zone.Add<ReportCounter>();
            var picker = scene.CreateObject("Picker", new Vector3(3, 0.9f, 3));
            picker.Add<Body>(b => b.IsKinematic = true);
            picker.Add<CapsuleCollider>(c => c.Radius = 0.4f);
            picker.Add<ReportCounter>();
            for (var i = 0; i < PoolSize; i++) PooledThing(scene, i).SetActive(false);
        });
        var pool = new SceneObject[PoolSize];
        // Looked up once here, so that building the names and searching the scene stay out of the
        // measured steps.
        for (var i = 0; i < PoolSize; i++) pool[i] = host.Object($"Pooled{i}");
        var counters = new List<ReportCounter>();
        host.Scene.FindAll(counters);
        var cycle = 0;
        // The counter lives outside the function, so the measured run carries on where the warm-up
        // stopped instead of starting the pool over.
        void Cycle(int steps)
        {
            for (var s = 0; s < steps; s++, cycle++)
            {
                pool[cycle % PoolSize].SetActive(false);
                // Half a pool ahead, so a thing stays out for ten steps: cycle 0 shows number 10,
                // and cycle 10 hides it and shows number 0.
                var next = (cycle + PoolSize / 2) % PoolSize;
                Show(pool[next], next, cycle);
                host.Steps(1);
            }
        }
        Cycle(PoolSize * 10);

        var entersBefore = counters.Sum(c => c.Enters);
        var collisionsBefore = counters.Sum(c => c.Collisions);
        var allocated = Allocated(() => Cycle(PoolSize * 15));

        // Without these two checks, a pool that had stopped touching anything would also pass with
        // zero bytes.
        Assert.True(counters.Sum(c => c.Enters) - entersBefore >= PoolSize * 10, "shown things should enter the zone and the picker again");
        Assert.True(counters.Sum(c => c.Collisions) > collisionsBefore, "meat pieces should keep landing");
        Assert.Equal(0, allocated);
    }

    private static SceneObject PooledThing(Scene scene, int i)
    {
        var so = scene.CreateObject($"Pooled{i}");
        switch (i % 4)
        {
            case 0:
                so.Add<Body>(b => { b.UseGravity = false; b.ContinuousCollision = true; });
                so.Add<SphereCollider>(s => s.Radius = 0.05f);
                break;
            case 1:
                so.Add<Body>(b => b.Mass = 2);
                so.Add<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.2f, 0.3f));
                so.AddChild("Bone", new Vector3(0.25f, 0, 0)).Add<SphereCollider>(s => s.Radius = 0.1f);
                break;
            case 2:
                so.Add<Body>(b => b.IsKinematic = true);
                so.Add<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });
                break;
            default:
                so.Add<BoxCollider>(b => b.Size = new Vector3(0.8f));
                break;
        }
        so.Add<ReportCounter>();
        return so;
    }

    private static void Show(SceneObject so, int index, int cycle)
    {
        // Runs 0, 0.3, 0.6, 0.9, 1.2 and repeats. The index is (cycle + 10) % 20, so cycle % 5
        // equals index % 5 and a given thing returns to the same place each time: number 1 is
        // shown at cycles 11 and 31, both with 0.3.
        var spread = cycle % 5 * 0.3f;
        so.Transform.Position = (index % 4) switch
        {
            0 => new Vector3(-3, 1, spread),
            1 => new Vector3(spread, 1.5f, -1),
            2 => new Vector3(3, 1, 3),
            _ => new Vector3(-2 + spread, 0.4f, 3),
        };
        so.SetActive(true);
        if (index % 4 == 0) so.GetComponent<Body>()!.Velocity = new Vector3(0, 0, 30);
    }
}
