using System.Numerics;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Tests.Core;

namespace Dustwater.Platform.Tests.Navigation;

/// <summary>A 40 by 40 ground with a wall across the middle (x -5..5, z -1..1) and agents to place on it.</summary>
internal sealed class NavWorld
{
    public static readonly Vector3 WallSize = new(10, 2, 2);

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public NavObstacle Wall { get; private set; } = null!;
    public NavigationSystem Navigation => Scene.GetSystem<NavigationSystem>();

    public NavWorld(Action<Scene>? more = null)
    {
        Host = TestWorld.Host(scene =>
        {
            var ground = scene.CreateObject("Ground").AddComponent<NavArea>();
            ground.Size = new Vector3(40, 0, 40);
            var wall = scene.CreateObject("Wall");
            Wall = wall.AddComponent<NavObstacle>();
            Wall.Size = WallSize;
            more?.Invoke(scene);
        });
    }

    public NavAgent AddAgent(string name, Vector3 at)
    {
        var agent = Scene.CreateObject(name, at).AddComponent<NavAgent>();
        agent.Speed = 4;
        return agent;
    }

    /// <summary>How far the agent's edge stands from the wall (negative: it overlaps).</summary>
    public float GapToWall(NavAgent agent)
    {
        var p = agent.Transform.Position;
        return Wall.WorldFootprint().SignedDistance(new Vector2(p.X, p.Z)) - agent.Radius;
    }
}
