/*
 * Checks how buttons are bound to operations of a behaviour and how they are then pressed, by
 * operation name or by pointer. MakeShop builds a counter, a panel in the middle of the screen and
 * one sell button inside it, and leaves them in the fields, so each test calls it before using
 * those. The counter's tallies show whether an operation ran, and refusals are checked by their
 * messages.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Interface;

public sealed class ButtonTests
{
    /// <summary>
    /// Assigned while the scene is built, so they are null until MakeShop has returned.
    /// </summary>
    private ShopCounter shop = null!;
    private UiButton sell = null!;
    private SceneObject shopPanel = null!;

    private Hosting.HeadlessHost MakeShop(Action<Scene>? more = null) => UiTestScene.Make(scene =>
    {
        shop = scene.CreateObject("GameManager").AddComponent<ShopCounter>();
        var canvas = UiTestScene.Canvas(scene).SceneObject;
        shopPanel = UiTestScene.Rect(canvas, "ShopPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400)).SceneObject;
        shopPanel.AddComponent<UiPanel>();
        var button = UiTestScene.Rect(shopPanel, "MeatSell", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)).SceneObject;
        sell = button.AddComponent<UiButton>().Bind(shop, nameof(ShopCounter.MeatSellButton));
        // Runs last, so the extra lambda can already use the counter, the sell button and the
        // canvas.
        more?.Invoke(scene);
    });

    [Fact]
    public void Pressing_by_operation_calls_it_and_a_hidden_button_is_refused_by_name()
    {
        var host = MakeShop();

        host.Press(nameof(ShopCounter.MeatSellButton));
        Assert.Equal(1, shop.MeatSales);

        // Only the panel is switched off; the button inside counts as hidden through its parent.
        shopPanel.SetActive(false);
        var refused = Assert.Throws<InvalidOperationException>(() => host.Press(nameof(ShopCounter.MeatSellButton)));
        Assert.Contains("\"MeatSellButton\"", refused.Message);
        Assert.Contains("hidden", refused.Message);
        // A direct click reports failure by returning false, whereas pressing by name throws.
        Assert.False(sell.Click());
        Assert.Equal(1, shop.MeatSales);

        Assert.Contains("no button is bound", Assert.Throws<InvalidOperationException>(() => host.Press("MilkSellButton")).Message);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing()
    {
        var host = MakeShop();
        sell.Interactable = false;
        Assert.Contains("not interactable", Assert.Throws<InvalidOperationException>(() => host.Press(nameof(ShopCounter.MeatSellButton))).Message);
        // The tap lands on the middle of the button, so both ways of pressing are shown to respect
        // the flag.
        host.Tap(new Vector2(640, 360));
        Assert.Equal(0, shop.MeatSales);
    }

    [Fact]
    public void Buttons_with_arguments_are_told_apart_by_the_argument()
    {
        var host = MakeShop(scene =>
        {
            var canvas = scene.Find("Canvas")!;
            for (var gun = 0; gun < 3; gun++)
                UiTestScene.Rect(canvas, $"Equip{gun}", new Vector2(0.1f, 0.2f * (gun + 1)), Vector2.Zero, new Vector2(80, 40)).SceneObject
                    .AddComponent<UiButton>().Bind(shop, nameof(ShopCounter.EquipGun), gun);
        });

        // The three buttons share one operation, so the argument has to pick one; without it the
        // press is ambiguous and is refused.
        host.Press(nameof(ShopCounter.EquipGun), 2);
        Assert.Equal(2, shop.LastGun);
        Assert.Contains("3 shown buttons", Assert.Throws<InvalidOperationException>(() => host.Press(nameof(ShopCounter.EquipGun))).Message);
    }

    /// <summary>
    /// The cases in turn: a name that does not exist, a missing argument, an argument the operation
    /// does not take, and an existing member that is not accepted as an operation.
    /// </summary>
    [Theory]
    [InlineData("NoSuchOperation", null)]
    [InlineData(nameof(ShopCounter.EquipGun), null)]
    [InlineData(nameof(ShopCounter.MeatSellButton), 3)]
    [InlineData(nameof(ShopCounter.NotAnOperation), null)]
    public void Binding_to_an_operation_that_does_not_fit_fails_at_once(string operation, int? argument)
    {
        MakeShop();
        // The error must come from Bind itself, so a wrong binding shows up while the scene is
        // built and not at the first press.
        var e = Assert.Throws<ArgumentException>(() => sell.Bind(shop, operation, argument));
        Assert.Contains(operation, e.Message);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_behaviour()
    {
        ShopCounter copied = null!;
        var host = MakeShop(scene =>
        {
            var template = UiTestScene.Canvas(scene, "StallTemplate").SceneObject;
            var counter = template.AddComponent<ShopCounter>();
            template.AddChild("Sell").AddComponent<UiButton>().Bind(counter, nameof(ShopCounter.MilkSellButtonLike));
            // Hides the template's own button, so the press by name below finds only the copy's;
            // the copy has to be switched on for that.
            template.SetActive(false);
            copied = scene.Instantiate(template).GetComponent<ShopCounter>()!;
            copied.SceneObject.SetActive(true);
        });

        host.Press(nameof(ShopCounter.MilkSellButtonLike));

        Assert.Equal(1, copied.MeatSales);
        // The binding must have been remapped along with the tree: a copied button still tied to
        // the template's counter would raise this one.
        Assert.Equal(0, host.Object("StallTemplate").GetComponent<ShopCounter>()!.MeatSales);
    }

    [Fact]
    public void The_desktop_pointer_clicks_the_topmost_button_on_release_over_it()
    {
        UiPanel cover = null!;
        var host = MakeShop(scene =>
        {
            var canvas = scene.Find("Canvas")!;
            // A label drawn over the button lets the pointer through; a panel over it does not.
            UiTestScene.Rect(sell.SceneObject, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)).SceneObject.AddComponent<UiLabel>();
            // Centred 100 to the right of the sell button's middle and 100 wide, it covers x from
            // 690 to 790. The button spans 540 to 740, so 600 is free while 720 lies under the
            // cover.
            cover = UiTestScene.Rect(canvas, "Cover", new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(100, 100)).SceneObject.AddComponent<UiPanel>();
        });
        var onButton = new Vector2(600, 360);
        var underCover = new Vector2(720, 360);

        Assert.Same(sell, host.Interface.ButtonAt(onButton));
        host.Tap(onButton);
        Assert.Equal(1, shop.MeatSales);

        Assert.Null(host.Interface.ButtonAt(underCover));
        host.Tap(underCover);
        Assert.Equal(1, shop.MeatSales);

        host.Interface.HandlePointer(onButton, true);
        Assert.True(sell.IsHeldDown);
        // The pointer slides off while still down, and the release happens elsewhere: the hold
        // ends without a click, so the count stays at 1.
        host.Interface.HandlePointer(new Vector2(10, 10), true);
        host.Interface.HandlePointer(new Vector2(10, 10), false);
        Assert.False(sell.IsHeldDown);
        Assert.Equal(1, shop.MeatSales);
    }
}
