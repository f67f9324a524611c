/*
 * Measures the bytes allocated by four pieces of per-frame interface work, one per theory case.
 * Each case picks one action, runs it 200 times to get first-use allocations out of the way, then
 * measures further batches of 200. The scene holds a joystick, label, bar, off-screen indicator
 * and rope, so the lists have several kinds of element to go through.
 */
using System.Numerics;
using Dustwater.Platform.Input;
using Dustwater.Platform.Interface;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Interface;

/// <summary>The paths a host or a behaviour runs every frame allocate nothing once warmed up.</summary>
public sealed class AllocationTests
{
    [Theory]
    [InlineData("script")]
    [InlineData("label")]
    [InlineData("draw lists")]
    [InlineData("pointer")]
    public void A_frame_of_the_interface_allocates_nothing(string path)
    {
        UiLabel label = null!;
        var host = UiTestScene.Make(scene =>
        {
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            canvas.AddChild("Joystick").AddComponent<UiJoystick>();
            label = UiTestScene.Rect(canvas, "MeatText", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 50)).SceneObject.AddComponent<UiLabel>();
            UiTestScene.Rect(canvas, "Bar", Vector2.Zero, Vector2.Zero, new Vector2(100, 10)).SceneObject.AddComponent<UiBar>();
            var enemy = scene.CreateObject("Thief", new Vector3(50, 0, 10));
            enemy.AddComponent<OffScreenIndicator>();
            scene.CreateObject("Rope").AddComponent<RopeLine>();
        });
        var script = new ScriptedInput().At(0).Joystick(1, 0).Touch(true).At(1).TapKey("Space").At(2).Touch(false);
        var input = new InputState();
        var ui = host.Interface;
        // Drives the pointer case: x sweeps from 300 to 349, and the button is held for 19 calls
        // and released on the 20th, so presses, moves and releases are all covered.
        var frame = 0;
        // The delegate is created once, before measuring, so its own allocation is not counted.
        Action step = path switch
        {
            "script" => () => script.Apply(input, 0.02f),
            "label" => () => label.SetCount(7, 20),
            "draw lists" => () =>
            {
                ui.ShownElements();
                ui.ShownIndicators();
                ui.ShownRopeLines();
                ui.HitTest(new Vector2(640, 30));
            },
            _ => () => ui.HandlePointer(new Vector2(300 + frame % 50, 400), ++frame % 20 != 0),
        };

        for (var i = 0; i < 200; i++) step();
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // A whole batch also catches work done only on some calls, such as the pointer's
            // release.
            for (var i = 0; i < 200; i++) step();
        }));
    }
}
