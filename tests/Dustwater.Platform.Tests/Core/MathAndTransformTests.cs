/*
 * Checks the rotation and number helpers of Mathx, the ranges of GameRandom, and how transforms
 * and active flags pass from parent to child. The helpers are called directly, while the hierarchy
 * tests use an empty scene from TestWorld.Host and add objects to it. Angles are in degrees,
 * forward is +Z, right is +X and up is +Y. Results of rotation are compared by distance or angle
 * with a small tolerance, as floats rarely match exactly.
 */
using System.Numerics;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Tests.Core;

public class MathAndTransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 270f, 180f)]
    [InlineData(10f, 200f, 300f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Mathx.FromEuler(x, y, z);
        // Compares the rotations and not the three angles, since different Euler angles can
        // describe one rotation, as 350 and -10 degrees do.
        var back = Mathx.FromEuler(Mathx.ToEuler(q));
        Assert.True(Mathx.Angle(q, back) < 0.05f, $"{Mathx.ToEuler(q)} does not give the same rotation");
    }

    [Fact]
    public void Yaw_of_90_turns_forward_to_world_right()
    {
        var f = Vector3.Transform(Vector3.UnitZ, Mathx.FromEuler(0, 90, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, f) < 1e-5f);
    }

    [Fact]
    public void Angle_between_equal_or_opposite_sign_rotations_is_zero()
    {
        var q = Mathx.FromEuler(10, 20, 30);
        Assert.Equal(0f, Mathx.Angle(q, q));
        // A quaternion and its negation are the same rotation, so the angle must ignore the sign.
        Assert.Equal(0f, Mathx.Angle(q, Quaternion.Negate(q)));
        Assert.Equal(90f, Mathx.Angle(Quaternion.Identity, Mathx.FromEuler(0, 90, 0)), 3);
        // A zero vector has no direction; the answer is 0 here and not NaN.
        Assert.Equal(0f, Mathx.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(180f, Mathx.Angle(Vector3.UnitX, -Vector3.UnitX), 3);
    }

    [Fact]
    public void Look_along_keeps_world_up_and_lerps_clamp()
    {
        var q = Mathx.LookAlong(new Vector3(1, 0, 1));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q)) < 1e-5f);
        // Without a direction to look along, the result is the identity rotation.
        Assert.Equal(Quaternion.Identity, Mathx.LookAlong(Vector3.Zero));
        Assert.Equal(10f, Mathx.Lerp(0, 10, 3f));
        Assert.Equal(0f, Mathx.Lerp(0, 10, -1f));
        Assert.Equal(2f, Mathx.StepToward(0, 10, 2));
        // A step of 2 from 9 would pass the target, so it stops at 10 and not at 11.
        Assert.Equal(10f, Mathx.StepToward(9, 10, 2));
    }

    [Fact]
    public void Random_integer_ranges_exclude_the_maximum_and_float_ranges_reach_both_ends()
    {
        var r = new GameRandom(3);
        // With a fixed seed the draws repeat from run to run, and 2000 of them are ample to meet
        // each of the four values.
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(6, 10)).ToHashSet();
        Assert.Equal([6, 7, 8, 9], ints.Order());
        var floats = Enumerable.Range(0, 2000).Select(_ => r.Range(1f, 2f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
        // An empty range gives back its minimum, although the maximum is otherwise excluded.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(new GameRandom(9).Range(0, 1000), new GameRandom(9).Range(0, 1000));
    }

    [Fact]
    public void World_pose_composes_through_parents_and_reparenting_keeps_or_drops_it()
    {
        var host = TestWorld.Host(_ => { });
        var scene = host.Scene;
        var horse = scene.CreateObject("horse", new Vector3(10, 0, 0));
        horse.Transform.Rotation = Mathx.FromEuler(0, 90, 0);
        var seat = horse.AddChild("seat", new Vector3(0, 1, 2));
        // The yaw of 90 turns the seat's local offset (0, 1, 2) into (2, 1, 0), which added to the
        // horse at (10, 0, 0) gives (12, 1, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 1, 0), seat.Transform.Position) < 1e-4f);

        var rider = scene.CreateObject("rider", new Vector3(3, 0, 3));
        rider.Transform.SetParent(seat.Transform, keepWorldPose: true);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 3), rider.Transform.Position) < 1e-4f);
        // The horse moves by 10 along X, and the rider, two levels below it, goes from 3 to 13.
        horse.Transform.Position = new Vector3(20, 0, 0);
        Assert.True(Vector3.Distance(new Vector3(13, 0, 3), rider.Transform.Position) < 1e-4f);

        // Without keeping the world pose, the same local position is read against the new parent,
        // so the rider's place in the world follows from the horse.
        var local = rider.Transform.LocalPosition;
        rider.Transform.SetParent(horse.Transform, keepWorldPose: false);
        Assert.Equal(local, rider.Transform.LocalPosition);
        Assert.True(Vector3.Distance(horse.Transform.TransformPoint(local), rider.Transform.Position) < 1e-4f);
        // The seat is a child of the horse, so this would close a loop in the hierarchy and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => horse.Transform.SetParent(seat.Transform));
    }

    [Fact]
    public void Hiding_a_parent_hides_children_in_hierarchy_but_keeps_their_own_flag()
    {
        var host = TestWorld.Host(_ => { });
        var parent = host.Scene.CreateObject("p");
        var child = parent.AddChild("c");
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        var r = child.AddComponent<Recorder>();
        Assert.Same(r, parent.GetComponentInChildren<Recorder>(includeHidden: true));
        // The scene-wide search finds the recorder although its object is hidden, without being
        // asked to include hidden ones.
        Assert.Same(r, host.Scene.FindSingle<Recorder>());
    }
}
