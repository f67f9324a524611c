using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class OutlawsWiring
{
    public static readonly Rgba MarkerArrow = new(242, 194, 48);

    /// <summary>
    /// The sheriff's contracts: a gang and a page of the poster per contract, in the same order; the poster
    /// opens in his contract zone; the drop-off pays onto his pile; his board counts down to the next one.
    /// </summary>
    private static void WireContracts(Scene scene, WorldPlaces places, GameManager game, PlayerController player, UiCanvas indicators)
    {
        var sheriff = places.Town.Sheriff;
        var gangs = places.Templates.Gangs;
        var poster = BuildPoster(scene, game, gangs);
        game.wantedPanel = poster.Panel;
        game.wantedZones.AddRange(places.Wilds.GangPlaces);
        for (var i = 0; i < gangs.Count; i++)
        {
            game.wantedGroups.Add(gangs[i].Root);
            WirePickUpPoints(gangs[i]);
            game.findCovers.Add(HideoutMarker(scene, i, game, player, indicators));
        }
        sheriff.ContractZone.AddComponent<PanelManager>().panel = poster.Panel;

        var timer = CountdownBoard.Build<SheriffTimer>(scene, "SheriffTimer", "SheriffTimer", sheriff.TimerBoard, "Next contract in");
        timer.sheriffZone = sheriff.ContractZone;

        var receiver = sheriff.DropOff.AddComponent<WantedReciever>();
        receiver.moneyManager = sheriff.CoinPile.Root.GetComponent<MoneyManager>();
        receiver.playerController = player;
        receiver.sheriffTimer = timer.SceneObject;
        receiver.wantedPanels.AddRange(poster.Pages);
        receiver.rewardEffect = BountyCoins(sheriff.CoinPile.Root);
        game.wantedReciever = receiver;
    }

    /// <summary>
    /// Each wanted member's pick-up point: it follows his spine once he lies dead. It is a body of its own,
    /// so its volume goes where it goes; left to the member's body, the volume would stay where he stood.
    /// </summary>
    private static void WirePickUpPoints(GangTemplate gang)
    {
        for (var m = 0; m < gang.Members.Count; m++)
        {
            var rig = gang.Members[m].Rig;
            var point = rig.Root.FindChild("WantedSensor");
            if (point is null) continue;
            var body = point.AddComponent<Body>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var sensor = point.AddComponent<WantedSensor>();
            sensor.enemyController = rig.Root.GetComponent<EnemyController>();
            sensor.spine = rig.Bone(HumanBones.Spine);
        }
    }

    /// <summary>A contract's marker: a beacon over the gang's hideout and a gold arrow at the screen's edge, hidden until accepted.</summary>
    private static SceneObject HideoutMarker(Scene scene, int contract, GameManager game, PlayerController player, UiCanvas indicators)
    {
        var marker = scene.CreateObject($"GangMarker_{contract}");
        marker.AddComponent<Renderer>().Model = PropModels.WantedBeacon;
        var hideout = marker.AddComponent<HideoutMarker>();
        hideout.gameManager = game;
        hideout.playerController = player;
        MarkOffScreen(marker, indicators, MarkerArrow, new Vector3(0, 4, 0));
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Coins spilling onto the sheriff's pile as the bounty is paid; the effect hides itself when done.</summary>
    private static SceneObject BountyCoins(SceneObject pile)
    {
        var spill = pile.AddChild("BountyCoins", new Vector3(0, 2.2f, 0));
        var coins = ParticleKit.Effect(spill, Palette.Mustard, burst: 40, rate: 0, lifetime: 1.1f, speed: 2.2f, size: 0.22f);
        coins.Spread = 50;
        coins.Duration = 0.3f;
        coins.Gravity = new Vector3(0, -9, 0);
        coins.EndColor = Palette.Mustard;
        coins.EndSize = 0.2f;
        coins.HideWhenDone = true;
        spill.SetActive(false);
        return spill;
    }
}
