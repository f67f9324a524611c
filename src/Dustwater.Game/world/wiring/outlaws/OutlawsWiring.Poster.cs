using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>The sheriff's poster: its panel, and one page per contract in the contracts' order.</summary>
internal sealed record PosterParts(SceneObject Panel, IReadOnlyList<SceneObject> Pages);

internal sealed partial class OutlawsWiring
{
    /// <summary>The portrait icon the interface draws: a masked face under a hat, the mask in the image's colour.</summary>
    public const string PortraitIcon = "outlaw";

    /// <summary>The gangs' names, in the contracts' order.</summary>
    public static readonly string[] GangNames = ["The Mesquite Boys", "The Rattler Gang", "The Red Canyon Riders"];

    private static readonly Rgba Parchment = new(226, 204, 160, 245);
    private static readonly Rgba Ink = new(62, 40, 24);
    private static readonly Rgba Sepia = new(184, 150, 104);
    private static readonly Rgba RewardInk = new(150, 40, 28);

    /// <summary>
    /// On the canvas "WantedCanvas", at the right of the screen so the cowboy in the zone stays in view:
    /// "WANTED", the current contract's page (the wanted man large, his gang small beside, the gang's
    /// name), the reward, and the button that takes the contract. Hidden until he stands in the zone.
    /// </summary>
    private static PosterParts BuildPoster(Scene scene, GameManager game, IReadOnlyList<GangTemplate> gangs)
    {
        var canvas = scene.CreateObject("WantedCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;
        var panel = Panel(canvas, "WantedPanel", Right, new Vector2(-30, -50), new Vector2(440, 560), Parchment);
        panel.CornerRadius = 6;
        var poster = panel.SceneObject;
        Inked(Label(poster, "WantedTitle", Top, new Vector2(0, 8), new Vector2(420, 80), "WANTED", 72));
        Inked(Label(poster, "WantedTerms", Top, new Vector2(0, 86), new Vector2(420, 30), "Bring his body to the sheriff", 22));

        var pages = new List<SceneObject>(gangs.Count);
        for (var g = 0; g < gangs.Count; g++) pages.Add(Page(poster, g, gangs[g]));

        Image(poster, "WantedRewardCoin", Top, new Vector2(-104, 408), new Vector2(44, 44), "coin", Gold);
        var reward = Label(poster, "WantedReward", Top, new Vector2(24, 404), new Vector2(210, 52), $"Reward {WantedReciever.DefaultReward}", 36, TextAnchor.Left);
        reward.Color = RewardInk;
        var underWay = Label(poster, "WantedUnderWay", new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(420, 28), "Follow the gold marker to the gang", 22).SceneObject;
        underWay.GetComponent<UiLabel>()!.Color = Ink;
        var accept = Button(poster, "WantedAcceptButton", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(240, 64),
            WantedPoster.AcceptText, game, nameof(GameManager.WantedAccepted));
        accept.FontSize = 28;

        var behaviour = poster.AddComponent<WantedPoster>();
        behaviour.gameManager = game;
        behaviour.acceptButton = accept;
        behaviour.underWayLine = underWay;
        poster.SetActive(false);
        return new PosterParts(poster, pages);
    }

    /// <summary>One contract's page: the wanted man, his gang and their name. Only the first contract's shows at the start.</summary>
    private static SceneObject Page(SceneObject poster, int contract, GangTemplate gang)
    {
        var page = Node(poster, $"WantedPage_{contract}", Top, new Vector2(0, 120), new Vector2(420, 280));
        var members = gang.Members;
        if (members.Count > 0) Face(page, "Leader", new Vector2(0, 0), 150, members[0]);
        var others = members.Count - 1;
        for (var i = 1; i < members.Count; i++)
            Face(page, $"Member_{i}", new Vector2((i - 1 - (others - 1) / 2f) * 80, 158), 70, members[i]);
        Inked(Label(page, "GangName", Top, new Vector2(0, 234), new Vector2(420, 44), contract < GangNames.Length ? GangNames[contract] : $"Gang {contract + 1}", 32));
        page.SetActive(contract == 0);
        return page;
    }

    /// <summary>A portrait on a dark frame: the member's bandana colours the mask.</summary>
    private static void Face(SceneObject page, string name, Vector2 at, float size, GunmanParts member)
    {
        var frame = Panel(page, name, Top, at, new Vector2(size, size), Sepia);
        frame.CornerRadius = 4;
        var mask = member.Look?.Bandana ?? Palette.Bandana;
        Image(frame.SceneObject, "Portrait", Middle, Vector2.Zero, new Vector2(size - 10, size - 10), PortraitIcon, mask);
    }

    private static void Inked(UiLabel label) => label.Color = Ink;
}
