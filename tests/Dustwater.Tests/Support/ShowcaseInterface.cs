/*
 * Adds interface objects to a scene that already holds the showcase street, for tests that draw or
 * press them. Add builds one screen canvas with its widgets as children, then a second canvas that
 * follows the rider, and last the rope and the wagon's indicator. The sell button calls back into
 * ShowcaseShop, whose counter shows whether a press arrived.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Tests.Support;

/// <summary>Counts presses of the showcase's button.</summary>
public sealed class ShowcaseShop : Behaviour
{
    public int sold;

    public void SellMeat() => sold++;
}

/// <summary>
/// An interface over the showcase street: a money panel with a coin and a count, a health bar, a
/// sell button, a bar floating over the rider, a rope from the rider to the horse, a joystick area
/// and an arrow toward a wagon behind the camera.
/// </summary>
public static class ShowcaseInterface
{
    public static readonly Rgba PanelColour = new(60, 34, 16, 230);

    public static void Add(Scene scene)
    {
        // Made first because the sell button below binds to this instance.
        var shop = scene.CreateObject("Shop").AddComponent<ShowcaseShop>();
        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<UiCanvas>();

        var joystick = canvasObject.AddChild("JoystickArea");
        joystick.AddComponent<UiRect>().Stretch();
        joystick.AddComponent<UiJoystick>();

        var money = canvasObject.AddChild("MoneyPanel");
        // Place takes an anchor as fractions of the parent, then an offset and a size. Offsets
        // from an anchor of 1 are negative to stay inside that edge.
        money.AddComponent<UiRect>().Place(new Vector2(0, 0), new Vector2(24, 24), new Vector2(260, 72));
        money.AddComponent<UiPanel>().Color = PanelColour;
        var coin = money.AddChild("Coin");
        coin.AddComponent<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48));
        coin.AddComponent<UiImage>().Icon = "coin";
        coin.GetComponent<UiImage>()!.Color = Rgba.FromHex(0xF2C14E);
        var count = money.AddChild("MoneyText");
        count.AddComponent<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(180, 60));
        var label = count.AddComponent<UiLabel>();
        label.Text = "1250";
        label.FontSize = 40;
        label.Alignment = TextAnchor.Right;

        var health = canvasObject.AddChild("Health");
        health.AddComponent<UiRect>().Place(new Vector2(1, 0), new Vector2(-24, 36), new Vector2(300, 28));
        var bar = health.AddComponent<UiBar>();
        bar.Fill = 0.7f;
        bar.CornerRadius = 10;
        bar.FillColor = Rgba.FromHex(0xD9483B);

        var sell = canvasObject.AddChild("SellButton");
        sell.AddComponent<UiRect>().Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(240, 84));
        // The button finds its method by name; nameof keeps the two in step when SellMeat is
        // renamed.
        var button = sell.AddComponent<UiButton>().Bind(shop, nameof(ShowcaseShop.SellMeat));
        button.Label = "Sell meat";

        // The rider must exist by now, or the next line fails on null. ShowcaseScene.Registry runs
        // its extra step after the street is built, which meets this.
        var rider = scene.Find("Rider")!;
        var over = rider.AddChild("OverHead");
        over.AddComponent<UiCanvas>();
        var follow = over.AddComponent<UiRect>();
        follow.FollowWorld = rider.Transform;
        // The rider's hat ends at about 2.26, so 2.8 leaves a gap under the bar.
        follow.FollowOffset = new Vector3(0, 2.8f, 0);
        follow.Size = new Vector2(90, 14);
        var tame = over.AddChild("TameBar");
        var tameBar = tame.AddComponent<UiBar>();
        tameBar.Fill = 0.45f;
        tameBar.CornerRadius = 6;
        tameBar.FillColor = Rgba.FromHex(0x6CC04A);

        var rope = rider.AddChild("Rope").AddComponent<RopeLine>();
        rope.PointCount = 3;
        rope.SetPoint(0, new Vector3(0.3f, 1.4f, 0));
        rope.SetPoint(1, new Vector3(1.4f, 1.9f, 0.8f));
        // Shares the horse's x and z (2.5 and 1.5); if the Horse moves in ShowcaseScene, this
        // point must move too.
        rope.SetPoint(2, new Vector3(2.5f, 1.9f, 1.5f));
        rope.Width = 0.06f;

        // The camera stands at z -14 and looks toward positive z, so z -30 is behind it.
        var wagon = scene.CreateObject("Wagon", new Vector3(-14, 0, -30));
        wagon.AddComponent<OffScreenIndicator>();
    }
}
