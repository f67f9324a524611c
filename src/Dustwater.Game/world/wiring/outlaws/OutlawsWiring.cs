using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the outlaws onto the built world: each thief's raid (the ranch point and the cow, the throwing
/// place and the fire bomb at the pumpkin field, the stable point) with its arrow at the screen's edge,
/// and the sheriff's contracts: the wanted poster at his contract zone, the gangs' pick-up points, the
/// markers over their hideouts, the drop-off that pays the bounty onto his pile, and the board that
/// counts down to the next contract. It runs after the fight, the farm and the duel are wired, since
/// it takes the thieves and gangs, the farmers and the duel's fade from them.
/// </summary>
internal sealed partial class OutlawsWiring : IWorldWiring
{
    public const string IndicatorCanvasName = "IndicatorCanvas";

    public int Order => 500;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("The contracts are the game manager's; the start-up wiring must make it first.");
        var player = places.Player.Root.GetComponent<PlayerController>();
        if (player is null) return;
        var indicators = scene.CreateObject(IndicatorCanvasName).AddComponent<UiCanvas>();
        indicators.SortOrder = CanvasOrders.Screen;

        WireThieves(scene, places, game, indicators);
        WireContracts(scene, places, game, player, indicators);

        // The duel takes the arrows away with the rest of the town's interface.
        if (scene.FindSingle<DuelBlackPanel>() is { } fade) fade.indicatorCanvas = indicators.SceneObject;
    }
}
