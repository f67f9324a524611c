/*
 * Checks ray casts, sphere sweeps and overlap queries against one small scene, and a ball rolling
 * down a mesh ramp. Each test builds its own host through Range, so stepping one simulation cannot
 * disturb another test. The two theories run a query per row and compare the hit; an empty
 * expected name means a miss, and the row's remaining expected numbers are then unused.
 */
using System.Numerics;
using Dustwater.Platform.Physics;

namespace Dustwater.Platform.Tests.Physics;

public class RaycastTests
{
    // Ground top at y = 0 (layer 0), a crate (1 m, layer 3) centred at z = 5, a trigger ball (0.5 m, layer 0) at z = 2.
    private static Dustwater.Platform.Hosting.HeadlessHost Range() => PhysicsHost.Start(scene =>
    {
        PhysicsHost.Ground(scene);
        var crate = scene.CreateObject("Crate", new Vector3(0, 0.5f, 5));
        // Layer 3 is the value 8 in the rows' masks and layer 0 is the value 1; -1 has all bits
        // set and lets both through.
        crate.Layer = 3;
        crate.Add<BoxCollider>();
        scene.CreateObject("Sensor", new Vector3(0, 0.5f, 2)).Add<SphereCollider>(s => s.IsTrigger = true);
        var ramp = scene.CreateObject("Ramp", new Vector3(20, 0, 0));
        // The top rises with z, from 0 at z = 0 to 5 at z = 10, so a ray down at z = 5 meets it at
        // y = 2.5.
        GroundMeshes.Ramp(ramp.Add<MeshGround>(), length: 10, width: 4, height: 5);
    });

    /// <summary>
    /// The crate's near face is at z = 4.5, so a ray from z = -5 travels 9.5 to it and a limit of 9
    /// falls short. The downward row passes a direction of length 2 and still expects 10, as
    /// distance is in metres, not multiples of the direction.
    /// </summary>
    [Theory]
    [InlineData("along the range hits the crate", 0f, 0.5f, -5f, 0f, 0f, 1f, 100f, -1, false, "Crate", 9.5f, 0f, 0f, -1f)]
    [InlineData("triggers come in when asked", 0f, 0.5f, -5f, 0f, 0f, 1f, 100f, -1, true, "Sensor", 6.5f, 0f, 0f, -1f)]
    [InlineData("masked-out layer is passed through", 0f, 0.5f, -5f, 0f, 0f, 1f, 100f, 1, false, "", 0f, 0f, 0f, 0f)]
    [InlineData("too short a ray misses", 0f, 0.5f, -5f, 0f, 0f, 1f, 9f, -1, false, "", 0f, 0f, 0f, 0f)]
    [InlineData("straight down finds the ground", 3f, 10f, 0f, 0f, -2f, 0f, 50f, 1, false, "Ground", 10f, 0f, 1f, 0f)]
    [InlineData("from inside the crate it is not hit", 0f, 0.5f, 5f, 0f, 0f, 1f, 100f, 8, false, "", 0f, 0f, 0f, 0f)]
    [InlineData("the ramp's top faces up", 19.5f, 10f, 5f, 0f, -1f, 0f, 50f, -1, false, "Ramp", 7.5f, 0f, 0.894f, -0.447f)]
    public void The_nearest_hit_on_the_mask(string name, float ox, float oy, float oz, float dx, float dy, float dz, float max, int mask,
        bool withTriggers, string expectedObject, float distance, float nx, float ny, float nz)
    {
        _ = name;
        var host = Range();
        var found = host.World().Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), max, mask, out var hit,
            withTriggers ? TriggerQuery.Include : TriggerQuery.Ignore);

        Assert.Equal(expectedObject != "", found);
        if (!found) return;
        Assert.Equal(expectedObject, hit.Collider.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 2);
        // With the raw (0, -2, 0) the expected point would come out at y = -10 instead of 0.
        var dir = Vector3.Normalize(new Vector3(dx, dy, dz));
        Assert.Equal(new Vector3(ox, oy, oz) + dir * distance, hit.Point, new Vector3Tolerance(0.01f));
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal, new Vector3Tolerance(0.01f));
    }

    /// <summary>
    /// Distance is the travel of the sphere's centre: 9.5 less the radius 0.2 is 9.3. At x = 0.65
    /// the crate's edge is 0.15 to the side, so contact comes sqrt(0.04 - 0.0225) = 0.132 before
    /// 9.5, at 9.368; at x = 0.75 the gap of 0.25 is wider than the radius.
    /// </summary>
    [Theory]
    [InlineData("along the range meets the crate's face", 0f, -5f, 0.2f, 100f, -1, false, "Crate", 9.3f, 4.5f)]
    [InlineData("a graze beside the crate still meets its edge", 0.65f, -5f, 0.2f, 100f, -1, false, "Crate", 9.368f, 4.5f)]
    [InlineData("just wide of the crate passes it", 0.75f, -5f, 0.2f, 100f, -1, false, "", 0f, 0f)]
    [InlineData("triggers come in when asked", 0f, -5f, 0.2f, 100f, -1, true, "Sensor", 6.3f, 1.5f)]
    [InlineData("masked-out layer is passed through", 0f, -5f, 0.2f, 100f, 1, false, "", 0f, 0f)]
    [InlineData("too short a sweep stops before the crate", 0f, -5f, 0.2f, 9f, -1, false, "", 0f, 0f)]
    [InlineData("from inside the crate it is passed through", 0f, 5f, 0.2f, 100f, 8, false, "", 0f, 0f)]
    public void A_sphere_swept_along_the_range_meets_the_first_collider_on_the_mask(string name, float ox, float oz, float radius, float max, int mask,
        bool withTriggers, string expectedObject, float distance, float contactZ)
    {
        _ = name;
        var host = Range();
        var from = new Vector3(ox, 0.5f, oz);
        var found = host.World().SphereCast(from, radius, Vector3.UnitZ * 3, max, mask, out var hit,
            withTriggers ? TriggerQuery.Include : TriggerQuery.Ignore);

        Assert.Equal(expectedObject != "", found);
        if (!found) return;
        Assert.Equal(expectedObject, hit.Collider.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(contactZ, hit.Point.Z, 2);
        // The graze needs this loose bound: its normal has z = -0.132 / 0.2 = -0.66, where a
        // head-on hit gives -1.
        Assert.True(hit.Normal.Z < -0.5f, $"the normal {hit.Normal} faces back along the sweep");
    }

    [Fact]
    public void Overlap_sphere_lists_each_collider_once_by_mask()
    {
        var host = Range();
        var found = new List<Collider>();
        // From z = 3.5 the radius reaches 4.7, past the crate's face at 4.5, and 2.3, past the
        // ball's edge at 2.5; downwards it reaches y = -0.7, below the ground's top.
        var count = host.World().OverlapSphere(new Vector3(0, 0.5f, 3.5f), 1.2f, found, Dustwater.Platform.Physics.Physics.LayerMask(0, 3), TriggerQuery.Include);
        Assert.Equal(3, count);
        Assert.Equal(new[] { "Crate", "Ground", "Sensor" }, found.Select(c => c.SceneObject.Name).Order());

        found.Clear();
        host.World().OverlapSphere(new Vector3(0, 0.5f, 3.5f), 1.2f, found, Dustwater.Platform.Physics.Physics.LayerMask(3));
        Assert.Equal("Crate", Assert.Single(found).SceneObject.Name);
    }

    [Fact]
    public void A_ball_dropped_on_the_ramp_rolls_down_it()
    {
        var host = Range();
        var ball = host.Scene.CreateObject("Ball", new Vector3(20, 5, 6));
        ball.Add<Body>();
        ball.Add<SphereCollider>(s => s.Radius = 0.3f);
        host.Steps(60);
        // Downhill is towards smaller z, from a start at 6. The height check after it catches a
        // ball that fell through the ground, since one of radius 0.3 rests at y = 0.3.
        Assert.True(ball.Transform.Position.Z < 5.5f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Transform.Position.Y > 0.2f);
    }
}
