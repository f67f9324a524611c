/*
 * Checks that pointer events drive the on-screen joystick and through it the host's input axes.
 * Make builds a canvas with the joystick and one button and stores both in fields, so each test
 * calls it first. HandlePointer with true is a press or a drag and with false a release; the first
 * press sets the centre from which later positions are measured.
 */
using System.Numerics;
using Dustwater.Platform.Interface;

namespace Dustwater.Platform.Tests.Interface;

public sealed class JoystickTests
{
    private UiJoystick joystick = null!;
    private UiButton horseButton = null!;

    private Hosting.HeadlessHost Make() => UiTestScene.Make(scene =>
    {
        var counter = scene.CreateObject("Player").AddComponent<ShopCounter>();
        var canvas = UiTestScene.Canvas(scene, "JoystickCanvas").SceneObject;
        joystick = canvas.AddChild("Joystick").AddComponent<UiJoystick>();
        joystick.Radius = 90;
        horseButton = UiTestScene.Rect(canvas, "CallHorse", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100)).SceneObject
            .AddComponent<UiButton>().Bind(counter, nameof(ShopCounter.MeatSellButton));
    });

    /// <summary>
    /// Each axis is the drag divided by the radius in pixels, with up positive. A drag of 45 over
    /// 90 gives 0.5; on the doubled screen the radius is 180, so 90 gives 0.5 again. The drag (300,
    /// 300) is longer than the radius and is shortened along its direction, giving 0.7071 and
    /// -0.7071.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 45, 0, 0.5f, 0)]
    [InlineData(1280, 720, 0, -200, 0, 1)]
    [InlineData(1280, 720, -45, 45, -0.5f, -0.5f)]
    [InlineData(1280, 720, 300, 300, 0.7071f, -0.7071f)]
    [InlineData(2560, 1440, 90, 0, 0.5f, 0)]
    public void The_knob_follows_the_drag_within_the_radius_and_writes_the_input(float screenW, float screenH, float dx, float dy, float h, float v)
    {
        var host = Make();
        host.ScreenSize = new Vector2(screenW, screenH);
        var down = new Vector2(300, 400);

        host.Interface.HandlePointer(down, true);
        host.Interface.HandlePointer(down + new Vector2(dx, dy), true);

        Assert.True(joystick.IsDragging);
        Assert.Equal(down, joystick.Center);
        Assert.Equal(h, host.Input.Horizontal, 0.001f);
        Assert.Equal(v, host.Input.Vertical, 0.001f);
        Assert.Equal(h, joystick.Horizontal, 0.001f);
        Assert.True(Vector2.Distance(joystick.Knob, down) <= joystick.RadiusPixels + 0.001f);

        host.Interface.HandlePointer(down, false);
        Assert.False(joystick.IsDragging);
        Assert.Equal(Vector2.Zero, host.Input.Joystick);
    }

    [Fact]
    public void Hiding_the_joystick_mid_drag_lets_it_go()
    {
        var host = Make();
        host.Interface.HandlePointer(new Vector2(300, 400), true);
        host.Interface.HandlePointer(new Vector2(390, 400), true);
        Assert.Equal(1, host.Input.Horizontal, 0.001f);

        joystick.SceneObject.SetActive(false);
        // The pointer is still down here, so the release must come from the joystick being hidden,
        // not from the finger lifting.
        host.Interface.HandlePointer(new Vector2(300, 300), true);

        Assert.Equal(Vector2.Zero, host.Input.Joystick);
        Assert.False(joystick.IsDragging);
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_does_not_move_the_joystick()
    {
        var host = Make();
        var onButton = horseButton.ScreenRect.Center;
        host.Interface.HandlePointer(onButton, true);
        // The button's left edge is 50 pixels from its centre, so this drag leaves it; where the
        // touch began still decides.
        host.Interface.HandlePointer(onButton - new Vector2(80, 0), true);
        Assert.False(joystick.IsDragging);
        Assert.Equal(Vector2.Zero, host.Input.Joystick);
    }
}
