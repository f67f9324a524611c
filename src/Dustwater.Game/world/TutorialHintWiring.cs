using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The tutorial's hint line: a band at the top of the screen, between the counters on the left and
/// the corner on the right, over the taming panel's place. Hidden until the tutorial has something to
/// say; it never takes the pointer.
/// </summary>
internal sealed class TutorialHintWiring : IWorldWiring
{
    public static readonly Vector2 LineSize = new(760, 58);
    public const float FontSize = 28;
    private static readonly Rgba LineColor = new(40, 28, 18, 240);

    public int Order => 10;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var tutorial = scene.FindSingle<TutorialManager>()
            ?? throw new InvalidOperationException("The hint line belongs to the tutorial; the start-up wiring must make it first.");
        var canvas = scene.CreateObject("TutorialHintCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;

        var panel = EconomyUi.Panel(canvas, "TutorialHintPanel", EconomyUi.Top, new Vector2(0, 22), LineSize, LineColor);
        panel.BlocksPointer = false;
        var text = EconomyUi.Label(panel.SceneObject, "TutorialHintText", EconomyUi.Middle, Vector2.Zero, LineSize - new Vector2(24, 6), "", FontSize);
        text.Color = EconomyUi.Gold;
        panel.SceneObject.SetActive(false);

        tutorial.hintPanel = panel.SceneObject;
        tutorial.hintText = text;
        tutorial.playerController = scene.FindSingle<PlayerController>();
    }
}
