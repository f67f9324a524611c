using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;

namespace Dustwater.Bench;

/// <summary>
/// One frame of each of the game's scenes as a player meets them: the whole map with its bodies,
/// zones, agents and animators, the cowboy walking circles through the town. This is the simulation's
/// share of a 60 fps frame (16.7 ms), without drawing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBench
{
    private HeadlessHost host = null!;
    private int frame;

    [Params(0, 3)]
    public int SceneIndex { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create(), rethrowHookErrors: true).Load(SceneIndex);
        host.Input.SetTouch(true);
        for (var i = 0; i < 600; i++) Step();
    }

    private void Step()
    {
        var a = frame++ * 0.01f;
        host.Input.SetJoystick(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        host.Input.SetTouch(true);
        host.Step();
    }

    [Benchmark(Description = "one frame of a scene, the cowboy walking")]
    public void Frame() => Step();
}
