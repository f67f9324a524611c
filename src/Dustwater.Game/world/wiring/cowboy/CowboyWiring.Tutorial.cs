using Dustwater.Game.Player;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The places the tutorial points at, shows and hides, and its 3D arrow at the cowboy's feet.</summary>
    private static void WireTutorial(WorldPlaces places, Hub hub, Hud hud, CamCam camCam)
    {
        var tutorial = hub.TutorialManager;
        var town = places.Town;
        var wilds = places.Wilds;

        tutorial.camCam = camCam;
        tutorial.gameManager = hub.GameManager;
        tutorial.firstEnemies = wilds.FirstEnemies.Root;
        tutorial.firstEnemyA = wilds.FirstEnemies.Members[0].Rig.Root;
        tutorial.secondEnemies = wilds.SecondEnemies.Root;
        tutorial.horses = wilds.Horses.Parent;
        tutorial.buffalos = wilds.Buffalos.Parent;
        tutorial.wagon = town.Wagon.Unlock.Area;
        tutorial.wagonManager = town.Wagon.PanelZone;
        tutorial.stableManager = town.Stable.Unlock.Area;
        tutorial.stableZone = town.Stable.Entry;
        tutorial.moneysInStable = town.Stable.CoinPile.Root;
        tutorial.sheriff = town.Sheriff.Unlock.Area;
        // The zone that offers contracts: the paying zone is gone once the office is bought, when the arrow turns to it.
        tutorial.sheriffZone = town.Sheriff.ContractZone;
        tutorial.wantedReceiver = town.Sheriff.DropOff;
        tutorial.moneyInSheriff = town.Sheriff.CoinPile.Root;
        tutorial.shop = town.Shop.Unlock.Area;
        tutorial.shopZone = town.Shop.PanelZone;
        tutorial.rench = places.Ranch.Unlock.Area;
        tutorial.renchUnlockManager = places.Ranch.Unlock.Zone;
        tutorial.renchWorker = places.Ranch.Worker.Root;
        tutorial.saloon = town.Saloon.Area;
        tutorial.saloonUnlockManager = town.Saloon.Zone;
        tutorial.pumpkinField = places.PumpkinField.Unlock.Zone;
        tutorial.tomatoField = places.TomatoField.Unlock.Zone;
        tutorial.horseButtons = hud.HorseButtons;
        tutorial.horseButtonArrow = hud.HorseButtonArrow;
        tutorial.tutorialArrow = places.Player.TutorialArrow;
    }
}
