using Dustwater.Platform.Hosting;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

/// <summary>A headless host with one small test scene, stepped one physics step per frame.</summary>
internal static class PhysicsHost
{
    public const float Step = 0.02f;

    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Add(0, "physics test", build));
        host.Load(0);
        return host;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(this HeadlessHost host, int count) => host.Frames(count, Step);

    public static PhysicsWorld World(this HeadlessHost host) => host.Scene.GetSystem<PhysicsWorld>();

    public static T Add<T>(this SceneObject so, Action<T>? setup = null) where T : Component, new()
    {
        var c = so.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    /// <summary>Flat ground whose top is y = 0.</summary>
    public static SceneObject Ground(Scene scene) => scene.CreateObject("Ground").Add<PlaneGround>(g => { g.Width = 200; g.Depth = 200; }).SceneObject;
}

/// <summary>Writes down every report its object gets, as step number and letter (E, S, L, C).</summary>
internal sealed class ReportLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();

    public string Joined => string.Join(" ", Events);

    protected internal override void OnTriggerEnter(Collider other) => Note("E");
    protected internal override void OnTriggerStay(Collider other) => Note("S");
    protected internal override void OnTriggerLeave(Collider other) => Note("L");

    protected internal override void OnCollisionBegin(Collision collision)
    {
        Collisions.Add(collision);
        Note("C");
    }

    private void Note(string what) => Events.Add(Scene.GetSystem<PhysicsWorld>().StepCount + what);
}
