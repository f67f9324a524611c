using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Audio;
using Dustwater.Game.World;
using Dustwater.Input;
using Dustwater.Interface;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// What the window adds to every frame for the player's controls and sound, on the game's own scene
/// with the shop's panel open (the most buttons a frame numbers): the devices mapped to the controls,
/// the shown buttons numbered in reading order, the shown elements listed (signs under the screen's
/// panels left out), and the place and side of a fight's worth of sounds (32) worked out from the camera.
/// </summary>
[MemoryDiagnoser]
public class ControlsBench
{
    private const int Sounds = 32;

    private HeadlessHost host = null!;
    private InterfaceSystem ui = null!;
    private readonly ButtonNumbering numbering = new();
    private RawInput raw;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore(new Dictionary<string, int> { ["LevelNumber"] = 1, ["TutLevel"] = 7, ["PlayerHorseType"] = 1, ["MeatAmount"] = 4 });
        host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Frames(2);
        host.Find<Dustwater.Game.Player.PlayerController>().playerRb!.MovePosition(host.Object("ShopPanelZone").Transform.Position);
        host.Frames(30);
        ui = host.Interface;
        raw = new RawInput { Up = true, PadConnected = true, Stick = new Vector2(0.3f, 0.8f), RightTrigger = 0.7f, NumberPressed = 2 };
    }

    [Benchmark(Description = "one frame's controls: map the devices, number the buttons")]
    public int MapAndNumber()
    {
        var controls = InputMap.Map(raw, highlightShown: false);
        numbering.Update(ui);
        return controls.PressNumber + numbering.Buttons.Count;
    }

    [Benchmark(Description = "one frame's shown interface: the signs of the town that give way to the screen left out")]
    public int ShownInterface() => ui.ShownElements().Count;

    [Benchmark(Description = "one frame's sound places: 32 requests heard from the camera")]
    public float PlaceSounds()
    {
        var camera = Dustwater.Platform.Rendering.Camera.MainOf(host.Scene)!.Transform;
        var sum = 0f;
        for (var i = 0; i < Sounds; i++)
        {
            var (gain, side) = SpatialMix.Of(camera.Position, camera.Right, new Vector3(i * 2.5f - 40f, 0, i));
            sum += gain + SpatialMix.RaylibPan(side);
        }
        return sum;
    }
}
