using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

public partial class SteadyStateAllocationTests
{
    private const int WalkSteps = 600;

    /// <summary>
    /// A walker with two sensor volumes (a wide sphere and a long box ahead, on child objects) walks
    /// from one end of a field of 50 static crates and 20 resting bodies to the other and back, again
    /// and again, meeting new pairs all the way. Only standing at the edge of the field comes first, so
    /// every pair of the walks is new to the tracker the first time.
    /// </summary>
    [Fact]
    public void Walking_sensors_across_a_field_of_colliders_allocates_nothing_once_warm()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            scene.GetSystem<PhysicsWorld>().Layers.IgnoreLayerCollision(9, 0);
            for (var i = 0; i < 50; i++)
            {
                var crate = scene.CreateObject($"Crate{i}", new Vector3(-25 + i % 25 * 2, 0.4f, i < 25 ? 1.6f : -1.6f));
                crate.Add<BoxCollider>(b => b.Size = new Vector3(0.8f));
                // Every fifth crate is on a layer the walker's layer ignores, so the matrix is asked too.
                if (i % 5 == 0) crate.Layer = 9;
            }
            for (var i = 0; i < 20; i++)
            {
                var ball = scene.CreateObject($"Ball{i}", new Vector3(-19 + i * 2, 0.3f, i % 2 == 0 ? 3.2f : -3.2f));
                ball.Add<Body>();
                ball.Add<SphereCollider>(s => s.Radius = 0.3f);
            }
            var walker = scene.CreateObject("Walker", new Vector3(-30, 0.9f, 0));
            walker.Add<Body>(b => b.IsKinematic = true);
            walker.Add<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            walker.AddChild("Near").Add<SphereCollider>(s => { s.Radius = 2.5f; s.IsTrigger = true; }).SceneObject.Add<ReportCounter>();
            walker.AddChild("Ahead", new Vector3(2, 0, 0)).Add<BoxCollider>(b => { b.Size = new Vector3(2, 1.5f, 7.5f); b.IsTrigger = true; }).SceneObject.Add<ReportCounter>();
        });
        var walker = host.Object("Walker");
        var near = host.Object("Near").GetComponent<ReportCounter>()!;
        var ahead = host.Object("Ahead").GetComponent<ReportCounter>()!;
        void Walk(int walks)
        {
            for (var w = 0; w < walks; w++)
                for (var i = 0; i <= WalkSteps; i++)
                {
                    var along = w % 2 == 0 ? i : WalkSteps - i;
                    walker.Transform.Position = new Vector3(-30 + along * 0.1f, 0.9f, 0);
                    host.Steps(1);
                }
        }
        host.Steps(100);

        var allocated = Allocated(() => Walk(4));

        // 40 crates and 20 balls are the walker's to meet on every walk; the near sphere reaches the
        // crates, the box ahead reaches the balls as well.
        Assert.True(near.Enters >= 4 * 40, $"the near sensor met {near.Enters} colliders");
        Assert.True(ahead.Enters >= 4 * 60, $"the sensor ahead met {ahead.Enters} colliders");
        Assert.Equal(0, allocated);
    }
}
