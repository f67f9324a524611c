/*
 * Builds the on-screen controls and panels as children of one canvas and returns the pieces that
 * other wiring needs in a Hud record. BuildHud makes the joystick, money counter and horse buttons
 * itself and calls BuildResetPanel and BuildNotice for the two panels. Element and Button are the
 * shared makers that give each piece its UiRect. Nothing reacts to a press until BindHudButtons
 * connects the three buttons, which needs the player as well as the Hud. Creation order under the
 * canvas matters, because it decides what is drawn on top and takes presses first.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The interface the cowboy plays with, on the canvas "Hud" that later parts add to.</summary>
    private sealed record Hud(
        SceneObject Canvas,
        UiJoystick Joystick,
        SceneObject FocusJoystick,
        UiLabel MoneyText,
        SceneObject HorseButtons,
        UiButton DisamountButton,
        UiButton CallHorseButton,
        SceneObject HorseButtonArrow,
        ResetPanel ResetPanel,
        UiButton ReviveButton,
        NoticePanel Notice);

    /// <summary>
    /// The fourth number is the alpha: 210 of 255, so the scene shows faintly through the panels.
    /// </summary>
    private static readonly Rgba PanelColour = new(60, 38, 20, 210);
    private static readonly Rgba ButtonColour = new(196, 120, 48);

    private static Hud BuildHud(Scene scene)
    {
        var canvas = scene.CreateObject("Hud");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;

        // First under the canvas, so every button is drawn over it and takes its press first.
        var joystick = Element(scene, "Joystick", canvas).AddComponent<UiJoystick>();
        joystick.GetComponent<UiRect>()!.Stretch();

        var focus = Element(scene, "FocusJoystick", canvas);
        // Place takes an anchor as a fraction of the parent, then an offset and a size. Here (0.5,
        // 1) is the bottom middle and y grows downwards, so -24 lifts the icon off the edge.
        focus.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(56, 56));
        focus.AddComponent<UiImage>().Icon = JoystickFocusLook.RestingIcon;
        focus.AddComponent<JoystickFocusLook>();

        var money = Element(scene, "MoneyCounter", canvas);
        money.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(20, 20), new Vector2(190, 64));
        money.AddComponent<UiPanel>().Color = PanelColour;
        var coin = Element(scene, "MoneyIcon", money);
        coin.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(44, 44));
        var coinImage = coin.AddComponent<UiImage>();
        coinImage.Icon = "coin";
        coinImage.Color = EconomyUi.Gold;
        var moneyText = Element(scene, "MoneyAmountText", money);
        moneyText.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 48));
        var moneyLabel = moneyText.AddComponent<UiLabel>();
        // Right-aligned in a box that stops 16 short of the panel's right edge, so a longer amount
        // grows leftwards, towards the coin.
        moneyLabel.Alignment = TextAnchor.Right;
        moneyLabel.SetNumber(0);

        var horseButtons = Element(scene, "HorseButtons", canvas);
        horseButtons.GetComponent<UiRect>()!.Place(Vector2.One, new Vector2(-30, -30), new Vector2(230, 86));
        // Button stretches each over its parent, so these two share the same 230 by 86 place on
        // the screen.
        var getOff = Button(scene, "DisamountButton", horseButtons, "Get off");
        var call = Button(scene, "CallHorseButton", horseButtons, "Call horse");
        // Hides both buttons through their group; showing one again needs the group active too.
        horseButtons.SetActive(false);

        var arrowToButtons = Element(scene, "HorseButtonArrow", canvas);
        // The button group reaches 30 + 230 = 260 in from the right edge, so an offset of -280
        // leaves a gap of 20 between it and the arrow.
        arrowToButtons.GetComponent<UiRect>()!.Place(Vector2.One, new Vector2(-280, -60), new Vector2(64, 64));
        arrowToButtons.Transform.LocalRotation = Mathx.FromEuler(0, 0, -20);
        arrowToButtons.AddComponent<UiImage>().Icon = "arrow";
        arrowToButtons.SetActive(false);

        var (resetPanel, revive) = BuildResetPanel(scene, canvas);
        // BuildNotice runs last, as the final argument, so the notice is the newest child of the
        // canvas and is drawn over everything made above.
        return new Hud(canvas, joystick, focus, moneyLabel, horseButtons, getOff, call, arrowToButtons, resetPanel, revive, BuildNotice(scene, canvas));
    }

    /// <summary>The revival panel after the cowboy falls: its one button gets him up and closes it.</summary>
    private static (ResetPanel Panel, UiButton Revive) BuildResetPanel(Scene scene, SceneObject canvas)
    {
        var panel = Element(scene, "ResetPanel", canvas);
        panel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 240));
        panel.AddComponent<UiPanel>().Color = PanelColour;
        var title = Element(scene, "ResetPanelText", panel);
        title.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(380, 60));
        title.AddComponent<UiLabel>().Text = "You are down";
        var revive = Button(scene, "ReviveButton", panel, "Get up");
        // Replaces the stretch that Button applies, which would cover the whole panel. The title
        // spans 30 to 90 from the top and the button 130 to 210 of the panel's 240, so they stay
        // 40 apart.
        revive.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(240, 80));
        var behaviour = panel.AddComponent<ResetPanel>();
        // Hidden only after its children and behaviour are in place; the returned behaviour is the
        // way back to it.
        panel.SetActive(false);
        return (behaviour, revive);
    }

    /// <summary>The message across the top of the screen, under the counters' row; hidden until something needs saying.</summary>
    private static NoticePanel BuildNotice(Scene scene, SceneObject canvas)
    {
        var panel = Element(scene, "NoticePanel", canvas);
        // The money counter ends at 20 + 64 = 84 from the top, so starting at 110 leaves 26 free
        // beneath it.
        panel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(460, 64));
        var back = panel.AddComponent<UiPanel>();
        back.Color = new Rgba(120, 34, 24, 230);
        // Lets presses pass through to the joystick and buttons, so a message on the screen never
        // interrupts play.
        back.BlocksPointer = false;
        var text = Element(scene, "NoticeText", panel);
        text.GetComponent<UiRect>()!.Stretch();
        var label = text.AddComponent<UiLabel>();
        label.FontSize = 30;
        // The text it starts with; other messages can replace it through the notice's text field,
        // set below.
        label.Text = GameManager.NotEnoughMoneyText;
        var notice = panel.AddComponent<NoticePanel>();
        notice.text = label;
        panel.SetActive(false);
        return notice;
    }

    /// <summary>
    /// Targets are named with nameof, so renaming a method without updating this fails to compile
    /// and does not leave a dead button. The revive button goes to the reset panel, the other two
    /// to the player.
    /// </summary>
    private static void BindHudButtons(Hud hud, PlayerController player)
    {
        hud.DisamountButton.Bind(player, nameof(PlayerController.DisamountOfHorse));
        hud.CallHorseButton.Bind(player, nameof(PlayerController.CallTheHorse));
        hud.ReviveButton.Bind(hud.ResetPanel, nameof(ResetPanel.ResetGame));
    }

    /// <summary>
    /// Adding the UiRect here is what lets callers use GetComponent&lt;UiRect&gt;()! without a null
    /// check; an object made directly with CreateObject does not have that guarantee.
    /// </summary>
    private static SceneObject Element(Scene scene, string name, SceneObject parent)
    {
        var so = scene.CreateObject(name, parent);
        so.AddComponent<UiRect>();
        return so;
    }

    /// <summary>
    /// Fills its parent by default; a caller that wants another size calls Place on the rect
    /// afterwards, as the revive button does.
    /// </summary>
    private static UiButton Button(Scene scene, string name, SceneObject parent, string label)
    {
        var so = Element(scene, name, parent);
        so.GetComponent<UiRect>()!.Stretch();
        var button = so.AddComponent<UiButton>();
        button.Label = label;
        button.Color = ButtonColour;
        return button;
    }
}
