/*
 * Checks how agents plan, walk, turn and stop in a NavWorld with one or more obstacles. A test
 * places an agent, sets a destination, and either steps the host for a set number of frames or
 * calls WalkUntilStopped, which returns the smallest gap the agent had to the world's obstacle. A
 * result below zero means the agent came into it. Several tests change something between steps,
 * such as speed, the enabled flag or the obstacle's place, and check that the agent replans or
 * holds still.
 */
using System.Numerics;
using Dustwater.Platform.Navigation;

namespace Dustwater.Platform.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Start and end lie on opposite sides of each obstacle, so the straight way is blocked. The
    /// start height of 0.5 differs from the destination's 0 to show which one the agent keeps.
    /// </summary>
    public static TheoryData<string, Action<NavObstacle>, Vector3, Vector3> Detours => new()
    {
        { "straight wall", NavWorld.Wall(0), new Vector3(0, 0.5f, -6), new Vector3(0, 0, 6) },
        { "turned wall", NavWorld.Wall(45), new Vector3(-5, 0.5f, -5), new Vector3(5, 0, 5) },
        { "pond", NavWorld.Pond(4), new Vector3(-7, 0.5f, 1), new Vector3(7, 0, -1) },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void An_agent_walks_around_an_obstacle_to_its_destination_and_stops(string obstacle, Action<NavObstacle> shape, Vector3 from, Vector3 to)
    {
        var world = new NavWorld(shape);
        var agent = world.AddAgent("walker", from);
        agent.SetDestination(to);

        var least = world.WalkUntilStopped(agent);

        var end = agent.Transform.Position;
        Assert.True(least >= 0, $"{obstacle}: the agent came {-least} into it");
        Assert.True(NavWorld.Flat(end, to) < 0.01f, $"{obstacle}: stopped at {end}");
        Assert.Equal(from.Y, end.Y);
        Assert.False(agent.IsPathPartial);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        world.Host.Frames(10);
        Assert.Equal(end, agent.Transform.Position);
    }

    [Fact]
    public void It_speeds_up_and_slows_down_by_its_acceleration_and_stops_short_by_the_stopping_distance()
    {
        var world = new NavWorld(NavWorld.Wall(0));
        var agent = world.AddAgent("walker", new Vector3(-15, 0, -10), speed: 5);
        agent.Acceleration = 5;
        agent.StoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(15, 0, -10));
        var speeds = new List<float>();
        // A fresh destination may still be pending before the first step, so testing HasPath alone
        // could end the loop at once.
        while (agent.HasPath || agent.PathPending)
        {
            world.Host.Step();
            speeds.Add(agent.Velocity.Length());
        }
        Assert.Equal(5 / 60f, speeds[0], 0.01f);
        Assert.Equal(5, speeds.Max(), 0.01f);
        // The last entry belongs to the frame of the stop, so the one before it shows whether the
        // agent braked. At 5 units per second squared, 0.5 is six frames from rest.
        Assert.True(speeds[^2] < 0.5f, $"it was still going {speeds[^2]} just before the stop");
        // 15 less the stopping distance of 1.5; the rest is still reported as RemainingDistance.
        Assert.Equal(13.5f, agent.Transform.Position.X, 0.02f);
        Assert.Equal(1.5f, agent.RemainingDistance, 0.02f);
    }

    [Fact]
    public void Speed_zero_halts_it_where_it_is_and_it_walks_on_when_given_speed_again()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(0, 0, -6));
        agent.SetDestination(new Vector3(0, 0, 6));
        world.Host.Frames(40);
        agent.Speed = 0;
        world.Host.Step();
        var held = agent.Transform.Position;
        world.Host.Frames(60);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The path outlives the halt, which is why giving speed back is enough to go on without a
        // new SetDestination.
        Assert.True(agent.HasPath);

        agent.Speed = 4;
        world.WalkUntilStopped(agent);
        Assert.True(NavWorld.Flat(agent.Transform.Position, new Vector3(0, 0, 6)) < 0.01f);
    }

    [Fact]
    public void A_disabled_agent_leaves_the_transform_alone_and_plans_afresh_when_enabled()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(0, 0, -6));
        agent.SetDestination(new Vector3(0, 0, 6));
        world.Host.Frames(30);
        agent.Enabled = false;
        var placed = new Vector3(12, 0, -3);
        agent.Transform.Position = placed;
        agent.Transform.Rotation = Quaternion.Identity;
        // The destination changes while the agent is off and has been moved, so once enabled it
        // has to plan from (12, 0, -3) to the new point.
        agent.SetDestination(new Vector3(0, 0, 7));
        world.Host.Frames(60);
        Assert.Equal(placed, agent.Transform.Position);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);

        agent.Enabled = true;
        var least = world.WalkUntilStopped(agent);
        Assert.True(least >= 0);
        Assert.True(NavWorld.Flat(agent.Transform.Position, new Vector3(0, 0, 7)) < 0.01f);
    }

    [Theory]
    [InlineData("inside the wall", 0f, 0f)]
    [InlineData("off the ground", 0f, 30f)]
    public void An_unreachable_destination_leads_to_the_nearest_reachable_point(string where, float x, float z)
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(0, 0, 8));
        agent.SetDestination(new Vector3(x, 0, z));
        var least = world.WalkUntilStopped(agent);
        var end = agent.Transform.Position;
        Assert.True(least >= 0, where);
        Assert.True(agent.IsPathPartial, where);
        Assert.True(world.Navigation.IsWalkable(end, agent.Radius), where);
        // The nearest reachable point lies within the clearance (radius and a cell) of the unreachable spot.
        var limit = z > 20 ? 20 - agent.Radius - 1f : 1 + agent.Radius + 1f;
        // One check serves both rows. Off the ground, the agent must get to Z 20 less its radius
        // and 1; at the wall it must end within 2 plus its radius of the spot. A radius of 0.5
        // would give 18.5 and 2.5.
        Assert.True(z > 20 ? end.Z >= limit : NavWorld.Flat(end, new Vector3(x, 0, z)) <= limit, $"{where}: ended at {end}");
    }

    [Fact]
    public void A_destination_inside_a_closed_pen_leads_to_the_nearest_point_outside_it()
    {
        var world = new NavWorld(NavWorld.Pond(1), scene =>
        {
            // A square pen of four fences, 8 across, around (10, 10).
            foreach (var (cx, cz, sx, sz) in new[] { (10f, 6f, 9f, 1f), (10f, 14f, 9f, 1f), (6f, 10f, 1f, 9f), (14f, 10f, 1f, 9f) })
            {
                // Each fence is 9 long and 1 thick, so the four overlap at the corners and leave
                // no gap. Their outer faces lie at 5.5 and 14.5, the limits tested below.
                var fence = scene.CreateObject("Fence", new Vector3(cx, 0, cz)).AddComponent<NavObstacle>();
                fence.Size = new Vector3(sx, 1, sz);
            }
        });
        var agent = world.AddAgent("walker", new Vector3(-10, 0, -10));
        agent.SetDestination(new Vector3(10, 0, 10));
        world.WalkUntilStopped(agent);
        var end = agent.Transform.Position;
        Assert.True(agent.IsPathPartial);
        var outside = end.X < 5.5f || end.X > 14.5f || end.Z < 5.5f || end.Z > 14.5f;
        Assert.True(outside, $"ended at {end}");
        // The outer face is 4.5 from the centre, which leaves 2 for clearance.
        Assert.True(NavWorld.Flat(end, new Vector3(10, 0, 10)) < 6.5f, $"ended at {end}, far from the pen");
    }

    [Fact]
    public void An_obstacle_that_moves_into_the_way_is_walked_around()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(-15, 0, 8));
        agent.SetDestination(new Vector3(15, 0, 8));
        world.Host.Frames(20);
        world.Obstacle.Transform.Position = new Vector3(0, 0, 8);
        // Turned by 90 degrees, the wall stands across the walk along Z 8 instead of lying along
        // it.
        world.Obstacle.Transform.EulerAngles = new Vector3(0, 90, 0);
        var least = world.WalkUntilStopped(agent);
        Assert.True(least >= 0, $"the agent came {-least} into the moved wall");
        Assert.True(NavWorld.Flat(agent.Transform.Position, new Vector3(15, 0, 8)) < 0.01f);
        Assert.True(world.Navigation.Rebuilds >= 2);
    }

    [Fact]
    public void It_turns_toward_its_motion_no_faster_than_its_angular_speed()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(-10, 0, 10));
        agent.AngularSpeed = 90;
        agent.SetDestination(new Vector3(10, 0, 10));
        // 90 degrees per second for 0.1 s allows 9 degrees. Ten more steps would allow 99 in all,
        // so ending at 90 shows that it does not turn past its direction of motion.
        world.Host.Step(0.1f);
        Assert.Equal(9, NavWorld.Yaw(agent.Transform), 0.1f);
        world.Host.Frames(10, 0.1f);
        Assert.Equal(90, NavWorld.Yaw(agent.Transform), 0.1f);
    }

    [Fact]
    public void Its_height_follows_the_ground_height_when_the_scene_gives_one()
    {
        var world = new NavWorld();
        world.Navigation.GroundHeight = (x, z) => 0.1f * x;
        var agent = world.AddAgent("walker", new Vector3(-10, 5, 10));
        agent.SetDestination(new Vector3(10, 0, 10));
        world.WalkUntilStopped(agent);
        // 0.1 * 10 = 1: the height comes from the function, not from the start's 5 or the
        // destination's 0.
        Assert.Equal(1f, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_copy_of_a_walking_agent_has_its_settings_but_a_path_of_its_own()
    {
        var world = new NavWorld();
        var original = world.AddAgent("walker", new Vector3(-10, 0, 10), speed: 3);
        original.Radius = 0.6f;
        original.SetDestination(new Vector3(10, 0, 10));
        world.Host.Frames(10);
        var copy = world.Scene.Instantiate(original.SceneObject, new Vector3(-10, 0, -10), Quaternion.Identity).GetComponent<NavAgent>()!;
        Assert.Equal(3, copy.Speed);
        Assert.Equal(0.6f, copy.Radius);
        // Speed and radius carry over, but destination and path do not, so the copy needs a
        // SetDestination of its own.
        Assert.False(copy.HasDestination);
        Assert.False(copy.HasPath);
        copy.SetDestination(new Vector3(-10, 0, -15));
        world.WalkUntilStopped(original);
        world.WalkUntilStopped(copy);
        Assert.True(NavWorld.Flat(original.Transform.Position, new Vector3(10, 0, 10)) < 0.01f);
        Assert.True(NavWorld.Flat(copy.Transform.Position, new Vector3(-10, 0, -15)) < 0.01f);
    }

    [Fact]
    public void Hiding_an_obstacle_opens_the_way_through_it_and_showing_it_closes_it()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(0, 0, -6));
        // At speed zero the agent still plans but stays put, so RemainingDistance measures the
        // whole path; the straight way would be only 12.
        agent.Speed = 0;
        agent.SetDestination(new Vector3(0, 0, 6));
        world.Host.Step();
        Assert.True(agent.RemainingDistance > 13, $"{agent.RemainingDistance} around the wall");

        world.Obstacle.SceneObject.SetActive(false);
        world.Host.Step();
        // With the wall gone the way is straight, 6 + 6.5 = 12.5.
        agent.SetDestination(new Vector3(0, 0, 6.5f));
        Assert.Equal(12.5f, agent.RemainingDistance, 0.01f);

        world.Obstacle.SceneObject.SetActive(true);
        world.Host.Step();
        // No new destination is given this time: the agent has to notice the returned wall itself,
        // and after one step the new path may still be pending.
        Assert.True(agent.PathPending || agent.RemainingDistance > 13);
        world.Host.Step();
        Assert.True(agent.RemainingDistance > 13, $"{agent.RemainingDistance} once the wall is back");
    }
}
