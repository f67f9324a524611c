/*
 * WireTutorial copies references to places, interface objects and managers into the fields of
 * TutorialManager, so all of these must be built before it runs. The arrow is the one object
 * created here, by BuildTutorialArrow, as a child of the cowboy; TutorialManager then turns it in
 * its Tick.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The tutorial's arrow floats over the cowboy's hat and turns toward the current target.</summary>
    private static readonly Vector3 ArrowOverHead = new(0, 2.7f, 0);

    /// <summary>The places the tutorial points at, shows and hides, and its 3D arrow.</summary>
    private static void WireTutorial(WorldPlaces places, Hub hub, Hud hud, PlayerController player, CamCam camCam)
    {
        var tutorial = hub.TutorialManager;
        var town = places.Town;
        var wilds = places.Wilds;

        tutorial.camCam = camCam;
        tutorial.gameManager = hub.GameManager;
        tutorial.firstEnemies = wilds.FirstEnemies.Root;
        // The group needs at least one member, since its first one becomes the first target.
        tutorial.firstEnemyA = wilds.FirstEnemies.Members[0].Rig.Root;
        tutorial.secondEnemies = wilds.SecondEnemies.Root;
        tutorial.horses = wilds.Horses.Parent;
        tutorial.buffalos = wilds.Buffalos.Parent;
        tutorial.wagon = town.Wagon.Unlock.Area;
        // Despite the field's name this is the zone of the wagon's panel, while stableManager
        // below gets the stable's whole unlock area.
        tutorial.wagonManager = town.Wagon.PanelZone;
        tutorial.stableManager = town.Stable.Unlock.Area;
        tutorial.stableZone = town.Stable.Entry;
        tutorial.moneysInStable = town.Stable.CoinPile.Root;
        tutorial.sheriff = town.Sheriff.Unlock.Area;
        tutorial.sheriffZone = town.Sheriff.Unlock.Zone;
        tutorial.wantedReceiver = town.Sheriff.DropOff;
        tutorial.moneyInSheriff = town.Sheriff.CoinPile.Root;
        tutorial.shop = town.Shop.Unlock.Area;
        tutorial.shopZone = town.Shop.PanelZone;
        tutorial.rench = places.Ranch.Unlock.Area;
        // This field and saloonUnlockManager hold the zone objects of the unlocks, not manager
        // components.
        tutorial.renchUnlockManager = places.Ranch.Unlock.Zone;
        tutorial.renchWorker = places.Ranch.Worker.Root;
        tutorial.saloon = town.Saloon.Area;
        tutorial.saloonUnlockManager = town.Saloon.Zone;
        tutorial.pumpkinField = places.PumpkinField.Unlock.Zone;
        tutorial.tomatoField = places.TomatoField.Unlock.Zone;
        tutorial.horseButtons = hud.HorseButtons;
        tutorial.horseButtonArrow = hud.HorseButtonArrow;
        tutorial.tutorialArrow = BuildTutorialArrow(player.SceneObject);
    }

    private static SceneObject BuildTutorialArrow(SceneObject cowboy)
    {
        // As a child of the cowboy the arrow moves along with him, and its offset is local to him.
        var arrow = cowboy.Scene.CreateObject("TutorialArrow", cowboy);
        arrow.Transform.LocalPosition = ArrowOverHead;
        var renderer = arrow.AddComponent<Renderer>();
        renderer.Model = PropModels.PointerArrow;
        renderer.CastsShadow = false;
        // The arrow starts hidden. TurnTheArrow checks the manager's tutorialArrowIsShowing and
        // not this object's state, so showing a turning arrow takes both the flag and the object.
        arrow.SetActive(false);
        return arrow;
    }
}
