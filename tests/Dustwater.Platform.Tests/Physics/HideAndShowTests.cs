using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

/// <summary>
/// Hidden bodies and colliders keep their simulation bodies and shapes for the next show; these check
/// that what is kept is truly out of the simulation meanwhile and truly back afterwards.
/// </summary>
public class HideAndShowTests
{
    public enum CrateKind { Dynamic, Kinematic, Static, DynamicWithChildBox }

    private const float BallRadius = 0.25f;

    /// <summary>
    /// A crate rests on the ground and is hidden: a ball dropped on its place reaches the ground and a ray
    /// finds the ground. Shown again (resized meanwhile, if asked), the next ball lands on its top.
    /// </summary>
    [Theory]
    [InlineData(CrateKind.Dynamic, false)]
    [InlineData(CrateKind.Kinematic, false)]
    [InlineData(CrateKind.Static, false)]
    [InlineData(CrateKind.DynamicWithChildBox, false)]
    [InlineData(CrateKind.Dynamic, true)]
    [InlineData(CrateKind.Static, true)]
    [InlineData(CrateKind.DynamicWithChildBox, true)]
    public void A_hidden_crate_lets_things_through_and_stops_them_again_once_shown(CrateKind kind, bool resizedWhileOut)
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            var crate = scene.CreateObject("Crate");
            if (kind != CrateKind.Static) crate.Add<Body>(b => b.IsKinematic = kind == CrateKind.Kinematic);
            var boxHolder = kind == CrateKind.DynamicWithChildBox ? crate.AddChild("Box", new Vector3(0, ChildOffset, 0)) : crate;
            boxHolder.Add<BoxCollider>();
            var ball = scene.CreateObject("Ball", new Vector3(5, BallRadius, 0));
            ball.Add<Body>();
            ball.Add<SphereCollider>(s => s.Radius = BallRadius);
            ball.Add<ReportLog>();
        });
        var crate = host.Object("Crate");
        var box = crate.GetComponentInChildren<BoxCollider>()!;
        var ball = host.Object("Ball").GetComponent<Body>()!;
        Stand(crate, kind, height: 1);
        host.Steps(30);

        crate.SetActive(false);
        var height = resizedWhileOut ? 2f : 1f;
        if (resizedWhileOut) box.Size = new Vector3(1, height, 1);
        Drop(host, ball);
        Assert.Equal(BallRadius, ball.Transform.Position.Y, 0.05f);
        Assert.True(RayDown(host, 0.2f, out var hit));
        Assert.IsType<PlaneGround>(hit.Collider);

        ball.MovePosition(new Vector3(5, BallRadius, 0));
        Stand(crate, kind, height);
        crate.SetActive(true);
        var landingsBefore = ball.GetComponent<ReportLog>()!.Collisions.Count;
        Drop(host, ball);

        Assert.Equal(height + BallRadius, ball.Transform.Position.Y, 0.05f);
        // The box's object sits where its shape rests, also when the box is a child of its body's object.
        Assert.Equal(height / 2, box.Transform.Position.Y, 0.05f);
        Assert.Contains(ball.GetComponent<ReportLog>()!.Collisions.Skip(landingsBefore), c => c.Other == box);
        Assert.True(RayDown(host, 0.2f, out hit));
        Assert.Same(box, hit.Collider);
    }

    private const float ChildOffset = 0.3f;

    /// <summary>Puts the crate so its box of the given height stands on the ground at the origin.</summary>
    private static void Stand(SceneObject crate, CrateKind kind, float height)
    {
        var boxCentre = height / 2;
        crate.Transform.Position = new Vector3(0, kind == CrateKind.DynamicWithChildBox ? boxCentre - ChildOffset : boxCentre, 0);
        crate.Transform.Rotation = Quaternion.Identity;
    }

    private static bool RayDown(Hosting.HeadlessHost host, float xz, out RaycastHit hit) =>
        host.World().Raycast(new Vector3(xz, 10, xz), -Vector3.UnitY, out hit, 20);

    private static void Drop(Hosting.HeadlessHost host, Body ball)
    {
        ball.MovePosition(new Vector3(0, 4, 0));
        ball.Velocity = Vector3.Zero;
        host.Steps(80);
    }

    /// <summary>A coin or crate shown again in mid-air falls: it hung there, asleep, once it had been out for a step or more.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 5)]
    [InlineData(40, 1)]
    public void A_body_shown_again_in_mid_air_falls_to_the_ground(int stepsBeforeHiding, int stepsHidden)
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            scene.CreateObject("Crate", new Vector3(0, 3, 0)).Add<Body>().SceneObject.Add<BoxCollider>();
        });
        var crate = host.Object("Crate");
        host.Steps(stepsBeforeHiding);

        crate.SetActive(false);
        host.Steps(stepsHidden);
        crate.GetComponent<Body>()!.MovePosition(new Vector3(0, 3, 0));
        crate.SetActive(true);
        host.Steps(100);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Disabling_a_body_leaves_its_collider_standing_and_enabling_it_lets_it_fall_again()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            scene.CreateObject("Crate", new Vector3(0, 3, 0)).Add<Body>().SceneObject.Add<BoxCollider>();
        });
        var crate = host.Object("Crate");
        var body = crate.GetComponent<Body>()!;
        var box = crate.GetComponent<BoxCollider>()!;

        body.Enabled = false;
        host.Steps(30);
        Assert.Equal(3f, crate.Transform.Position.Y);
        Assert.Null(box.AttachedBody);
        Assert.True(RayDown(host, 0, out var hit));
        Assert.Equal(3.5f, hit.Point.Y, 0.01f);

        body.Enabled = true;
        host.Steps(100);
        Assert.Same(body, box.AttachedBody);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        Assert.True(RayDown(host, 0, out hit));
        Assert.Equal(1f, hit.Point.Y, 0.03f);
    }

    /// <summary>What a hidden object keeps for its next show leaves the world with the object, whether it was shown or hidden when destroyed.</summary>
    [Fact]
    public void Destroying_pooled_objects_takes_what_they_kept_out_of_the_world()
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            for (var i = 0; i < 6; i++)
            {
                var thing = scene.CreateObject($"Thing{i}", new Vector3(i * 2, 1, 0));
                if (i % 2 == 0) thing.Add<Body>();
                thing.Add<SphereCollider>();
            }
        });
        var things = Enumerable.Range(0, 6).Select(i => host.Object($"Thing{i}")).ToArray();
        host.Steps(1);
        var jitter = host.World().Jitter;
        var withThings = jitter.RigidBodies.Count;
        for (var i = 0; i < 3; i++) things[i].SetActive(false);
        host.Steps(1);
        Assert.Equal(withThings, jitter.RigidBodies.Count);

        foreach (var t in things) t.Destroy();
        host.Steps(1);

        Assert.Equal(withThings - 6, jitter.RigidBodies.Count);
        Assert.Equal(0, host.World().BodyCount);
    }
}
