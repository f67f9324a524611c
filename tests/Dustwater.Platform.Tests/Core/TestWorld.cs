using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Platform.Tests.Core;

/// <summary>A headless host over scenes built from lambdas, for engine tests.</summary>
internal static class TestWorld
{
    public static HeadlessHost Host(Action<Scene> build, IStore? store = null)
    {
        var registry = new SceneRegistry().Add(0, "test", build);
        return new HeadlessHost(registry, store).Load(0);
    }

    public static HeadlessHost Host(params Action<Scene>[] scenes)
    {
        var registry = new SceneRegistry();
        for (var i = 0; i < scenes.Length; i++) registry.Add(i, $"test {i}", scenes[i]);
        return new HeadlessHost(registry).Load(0);
    }
}

/// <summary>A behaviour that writes every hook it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public Journal Journal = new();
    public string Label = "";

    protected internal override void OnCreate() => Journal.Add($"{Label}:create");
    protected internal override void OnShow() => Journal.Add($"{Label}:show");
    protected internal override void OnHide() => Journal.Add($"{Label}:hide");
    protected internal override void OnStart() => Journal.Add($"{Label}:start");
    protected internal override void Tick() => Journal.Add($"{Label}:tick");
    protected internal override void PhysicsStep() => Journal.Add($"{Label}:physics");
    protected internal override void OnDestroy() => Journal.Add($"{Label}:destroy");
}

/// <summary>A journal shared by reference: a template copy writes into the same one (plain lists are copied).</summary>
internal sealed class Journal : List<string>;
