/*
 * Sets up the objects that hold the game's state in two steps. WireHub creates them and returns
 * the two managers as a Hub, and WireHubReferences later connects the game manager and the reset
 * panel to the player and the interface.
 */
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The behaviours that hold the game's state.</summary>
    private sealed record Hub(GameManager GameManager, TutorialManager TutorialManager);

    /// <summary>Made before anything else, so their creation (loading the store) comes first.</summary>
    private static Hub WireHub(Scene scene)
    {
        scene.CreateObject("Analytics").AddComponent<AnalyticsStartUp>();
        var gameManager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        var tutorial = scene.CreateObject("TutorialManager").AddComponent<TutorialManager>();
        return new Hub(gameManager, tutorial);
    }

    /// <summary>
    /// Needs a finished Hud and player, neither of which WireHub has to hand when it runs first.
    /// </summary>
    private static void WireHubReferences(Hub hub, Hud hud, PlayerController player)
    {
        hub.GameManager.playerController = player;
        hub.GameManager.moneyAmountText = hud.MoneyText;
        hub.GameManager.noticePanel = hud.Notice;
        hud.ResetPanel.playerController = player;
    }
}
