using System.Numerics;
using Dustwater.Platform.Navigation;

namespace Dustwater.Platform.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_and_stops_there()
    {
        var world = new NavWorld();
        var agent = world.AddAgent("walker", new Vector3(0, 0.5f, -6));
        agent.SetDestination(new Vector3(0, 0, 6));
        var minGap = float.MaxValue;
        var frames = 0;
        while (frames++ < 600 && (agent.HasPath || agent.PathPending))
        {
            world.Host.Step();
            minGap = MathF.Min(minGap, world.GapToWall(agent));
        }
        var end = agent.Transform.Position;
        Assert.True(minGap >= 0, $"the agent came {-minGap} into the wall");
        Assert.Equal(0, end.X, 0.01f);
        Assert.Equal(6, end.Z, 0.01f);
        Assert.Equal(0.5f, end.Y);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        world.Host.Frames(10);
        Assert.Equal(end, agent.Transform.Position);
    }
}
