using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the duel onto the built world: the offer at the duel zone, the arena manager with its level,
/// prize, opponents and stand places, the fade between town and arena, the countdown, the crosshair,
/// the cool-down board and the five opponent templates. It runs after the cowboy, the pickups and the
/// fight are wired, since it takes his guns, the duel's coin pile and the spawners from them.
/// </summary>
internal sealed partial class DuelWiring : IWorldWiring
{
    /// <summary>Screen pixels per unit of pointer movement at 720 lines: a drag moves the crosshair as far as the pointer went.</summary>
    public const float SwipePower = 20f;

    public int Order => 450;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var player = places.Player.Root.GetComponent<PlayerController>();
        if (player is null) return;
        var arena = places.Arena;
        var ui = BuildInterface(scene, arena);

        var manager = scene.CreateObject("DuelManager").AddComponent<DuelManager>();
        manager.duelPanel = ui.OfferPanel;
        manager.duelBlackPanel = ui.Fade.SceneObject;
        manager.crosshairPanel = ui.CrosshairPanel;
        manager.duelZone = arena.DuelZone;
        manager.nextDuelTimer = ui.Cooldown.SceneObject;
        manager.moneyManager = arena.CoinPile.Root.GetComponent<MoneyManager>();
        manager.duelLevelText = ui.LevelText;
        manager.duelRewardText = ui.RewardText;
        manager.places.AddRange(arena.EnemyPlaces);
        manager.winBanner = ui.WinBanner;
        manager.winRewardText = ui.WinRewardText;
        manager.loseBanner = ui.LoseBanner;
        var opponents = places.Templates.DuelEnemies;
        for (var i = 0; i < opponents.Count; i++) manager.duelEnemiesForIns.Add(EquipOpponent(scene, opponents[i], places.Templates.EnemyBullet));
        player.duelManager = manager;

        WireFade(scene, places, ui.Fade, player, manager, ui);
        ui.Countdown.duelManager = manager;
        ui.Cooldown.duelZone = arena.DuelZone;
        ui.Crosshair.playerController = player;
        ui.Crosshair.swipePower = SwipePower;
        ui.Crosshair.layerMask = Physics.LayerMask(0, MapLayout.GroundLayer, CombatLayers.Gunfighter);

        var offer = arena.DuelZone.AddComponent<DuelZonePanel>();
        offer.duelPanel = ui.OfferPanel;
        offer.duelLevelPanel = ui.LevelPanel;
        offer.playerController = player;
        ui.AcceptButton.Bind(manager, nameof(DuelManager.DuelIsAccepted));
    }

    /// <summary>The fade: what it takes from the town and gives back, and where it puts the cowboy.</summary>
    private static void WireFade(Scene scene, WorldPlaces places, DuelBlackPanel fade, PlayerController player, DuelManager manager, DuelInterface ui)
    {
        fade.mainCamera = places.MainCamera;
        fade.duelCamera = places.Arena.Camera;
        fade.duelTimerPanel = ui.CountdownPanel;
        fade.joystickCanvas = CanvasOf(player.joystickPanel);
        fade.crosshairPanel = ui.CrosshairPanel;
        fade.topPanel = CanvasOf(scene.FindSingle<GameManager>()?.meatAmountText?.SceneObject);
        fade.duelLevelPanel = ui.LevelPanel;
        fade.horseButtons = player.horseButtons;
        fade.thiefManager = scene.FindSingle<ThivesManager>()?.SceneObject;
        fade.playerController = player;
        fade.playerDuelPlace = places.Arena.PlayerPlace;
        fade.playerFirstPlace = places.Arena.ReturnPlace;
        fade.duelManager = manager;
        fade.enemyManager = scene.FindSingle<EnemyManager>();
    }

    /// <summary>The canvas an interface element stands on: the whole of that interface.</summary>
    private static SceneObject? CanvasOf(SceneObject? element)
    {
        for (var so = element; so is not null; so = so.Parent)
            if (so.GetComponent<UiCanvas>() is not null) return so;
        return null;
    }
}
