using System.Numerics;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Tests.Core;

namespace Dustwater.Platform.Tests.Navigation;

/// <summary>A 40 by 40 ground with one obstacle at the centre, and agents to place on it.</summary>
internal sealed class NavWorld
{
    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public NavObstacle Obstacle { get; private set; } = null!;
    public NavigationSystem Navigation => Scene.GetSystem<NavigationSystem>();

    /// <summary>A wall 10 wide (x) and 2 deep (z) across the middle, unless told otherwise.</summary>
    public NavWorld(Action<NavObstacle>? shapeObstacle = null, Action<Scene>? more = null)
    {
        Host = TestWorld.Host(scene =>
        {
            var ground = scene.CreateObject("Ground").AddComponent<NavArea>();
            ground.Size = new Vector3(40, 0, 40);
            Obstacle = scene.CreateObject("Obstacle").AddComponent<NavObstacle>();
            Obstacle.Size = new Vector3(10, 2, 2);
            shapeObstacle?.Invoke(Obstacle);
            more?.Invoke(scene);
        });
    }

    public static Action<NavObstacle> Wall(float yawDegrees) => o => o.Transform.EulerAngles = new Vector3(0, yawDegrees, 0);

    public static Action<NavObstacle> Pond(float radius) => o =>
    {
        o.Kind = NavShapeKind.Circle;
        o.Radius = radius;
    };

    public NavAgent AddAgent(string name, Vector3 at, float speed = 4)
    {
        var agent = Scene.CreateObject(name, at).AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>How far an agent's edge stands from an obstacle (negative: it overlaps).</summary>
    public static float Gap(NavAgent agent, NavObstacle obstacle)
    {
        var p = agent.Transform.Position;
        return obstacle.WorldFootprint().SignedDistance(new Vector2(p.X, p.Z)) - agent.Radius;
    }

    /// <summary>Steps frames until the agent has stopped (or the limit), returning its least gap to the obstacle.</summary>
    public float WalkUntilStopped(NavAgent agent, int maxFrames = 900)
    {
        var least = float.MaxValue;
        for (var i = 0; i < maxFrames && (agent.HasPath || agent.PathPending); i++)
        {
            Host.Step();
            least = MathF.Min(least, Gap(agent, Obstacle));
        }
        return least;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static float Yaw(Transform t) => Mathx.Wrap180(t.EulerAngles.Y);
}
