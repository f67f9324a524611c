using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the fight onto the built world: the layers of the fight, the bullet templates, the cowboy's
/// guns, shooting volumes and health, the tutorial's two groups of bandits, and every gunfighter
/// template (the wandering gunmen, the three thieves and the gang members) with the two spawners that
/// copy them. It runs after the cowboy and the economy are wired.
/// </summary>
internal sealed partial class CombatWiring : IWorldWiring
{
    public int Order => 300;

    public void Wire(Scene scene, WorldPlaces places)
    {
        CombatLayers.Apply(Physics.World(scene).Layers);
        var kit = new CombatKit(scene, places.Templates);
        var player = places.Player.Root.GetComponent<PlayerController>();
        if (player is null) return;
        var cowboy = places.Player.Cowboy;
        CowboyCombat.Equip(scene, player, cowboy.Guns, cowboy.GunTypes, cowboy.Muzzles, kit);
        ArmTheCowboy(scene, places, player, kit);
        var tutorial = scene.FindSingle<TutorialManager>();
        WireTutorialGroups(scene, places, player, kit, tutorial);
        WireTemplates(scene, places, player, kit);
        WireSpawners(scene, places, tutorial);
    }

    private static void ArmTheCowboy(Scene scene, WorldPlaces places, PlayerController player, CombatKit kit)
    {
        var cowboy = places.Player.Cowboy;
        player.aimingTarget ??= places.Player.AimTarget;
        var root = places.Player.Root;
        player.rig ??= root.GetComponent<AimRig>() ?? root.AddComponent<AimRig>();
        player.rig.Target = player.aimingTarget.Transform;
        player.playerMoneys ??= cowboy.Coins;
        GunfighterAssembly.CatchFallenCoins(player.playerMoneys);
        CowboyHealth.Equip(scene, player, cowboy.Rig, kit);
    }

    private static void WireTutorialGroups(Scene scene, WorldPlaces places, PlayerController player, CombatKit kit, TutorialManager? tutorial)
    {
        var first = Gunmen(scene, places.Wilds.FirstEnemies.Members, player, kit);
        Gunmen(scene, places.Wilds.SecondEnemies.Members, player, kit);
        if (tutorial is null) return;
        tutorial.firstEnemies ??= places.Wilds.FirstEnemies.Root;
        tutorial.secondEnemies ??= places.Wilds.SecondEnemies.Root;
        if (first.Count > 0) tutorial.firstEnemyA ??= first[0].SceneObject;
    }

    private static void WireTemplates(Scene scene, WorldPlaces places, PlayerController player, CombatKit kit)
    {
        var t = places.Templates;
        Gunmen(scene, t.Gunmen, player, kit);
        var cowboy = player.SceneObject;
        GunfighterAssembly.Equip<HorseThiefController>(scene, t.Thieves[ThivesManager.HorseThief], cowboy, kit);
        GunfighterAssembly.Equip<CowThiefController>(scene, t.Thieves[ThivesManager.CowThief], cowboy, kit);
        GunfighterAssembly.Equip<FarmThiefController>(scene, t.Thieves[ThivesManager.FarmThief], cowboy, kit);
        foreach (var gang in t.Gangs) WireGang(scene, gang, player, kit);
    }

    /// <summary>A gang stands until one of them sees the cowboy; the first member's body is the bounty.</summary>
    private static void WireGang(Scene scene, GangTemplate gang, PlayerController player, CombatKit kit)
    {
        var members = Gunmen(scene, gang.Members, player, kit);
        for (var i = 0; i < members.Count; i++)
        {
            members[i].wantedGroup = true;
            members[i].walker = false;
        }
        if (members.Count == 0 || gang.WantedSensors.Count == 0) return;
        members[0].wanted = true;
        members[0].wantedSensor = gang.WantedSensors[0];
    }

    private static List<EnemyController> Gunmen(Scene scene, IReadOnlyList<GunmanParts> men, PlayerController player, CombatKit kit)
    {
        var made = new List<EnemyController>(men.Count);
        for (var i = 0; i < men.Count; i++) made.Add(GunfighterAssembly.Equip<EnemyController>(scene, men[i], player.SceneObject, kit));
        return made;
    }
}
