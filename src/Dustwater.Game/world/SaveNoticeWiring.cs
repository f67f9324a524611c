using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The banner that tells the player about his saved game: a panel across the top of the screen, over
/// everything else, with the notice's text and a button that dismisses it. Hidden while all is well.
/// </summary>
public sealed class SaveNoticeWiring : IWorldWiring
{
    public static readonly Vector2 BannerSize = new(920, 104);
    public static readonly Rgba BannerColor = new(122, 38, 28, 240);

    public int Order => 900;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var canvas = scene.CreateObject("SaveNoticeCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Notices;
        var notice = canvas.AddComponent<SaveNotice>();

        var panel = EconomyUi.Panel(canvas, "SaveNoticePanel", EconomyUi.Top, new Vector2(0, 96), BannerSize, BannerColor);
        var text = EconomyUi.Label(panel.SceneObject, "SaveNoticeText", EconomyUi.Left, new Vector2(24, 0), new Vector2(BannerSize.X - 170, BannerSize.Y - 12), "", fontSize: 24, alignment: TextAnchor.Left);
        EconomyUi.Button(panel.SceneObject, "SaveNoticeOkButton", EconomyUi.Right, new Vector2(-20, 0), new Vector2(110, 64), "OK", notice, nameof(SaveNotice.DismissNotice));

        notice.noticePanel = panel.SceneObject;
        notice.noticeText = text;
        panel.SceneObject.SetActive(false);
    }
}
