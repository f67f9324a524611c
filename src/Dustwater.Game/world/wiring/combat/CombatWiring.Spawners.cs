/*
 * Creates or reuses the object for each of the two spawners, then gives it the templates to copy,
 * the zones, the timers and the player. Both objects are left inactive, for other code to open.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class CombatWiring
{
    public const float EnemyQuickTimer = 8f;
    public const float EnemyLongTimer = 45f;
    public const float ThiefQuickTimer = 10f;
    public const float ThiefLongTimer = 60f;

    /// <summary>The two spawners, hidden until the game opens them (the tutorial shows the enemy spawner, the pumpkin field the thieves').</summary>
    private static void WireSpawners(Scene scene, WorldPlaces places, TutorialManager? tutorial)
    {
        var player = places.Player.Root;
        var t = places.Templates;

        // Reuses the tutorial's own object and any EnemyManager on it; the object is stored back
        // below, so tutorial and spawner always share one.
        var enemyObject = tutorial?.enemyManager ?? scene.CreateObject("EnemyManager");
        var enemies = enemyObject.GetComponent<EnemyManager>() ?? enemyObject.AddComponent<EnemyManager>();
        // Entries are appended, so whatever a reused manager already lists stays in front.
        for (var i = 0; i < t.Gunmen.Count; i++) enemies.enemies.Add(t.Gunmen[i].Rig.Root);
        enemies.zones.AddRange(places.Wilds.EnemySpawns);
        enemies.quickTimer = EnemyQuickTimer;
        enemies.longTimer = EnemyLongTimer;
        enemies.playerT = player;
        enemyObject.SetActive(false);
        if (tutorial is not null) tutorial.enemyManager = enemyObject;

        var thiefObject = scene.CreateObject("ThivesManager");
        var thieves = thiefObject.AddComponent<ThivesManager>();
        // Keep the order of t.Thieves: WireTemplates picks the same list's entries by the
        // ThivesManager constants, so each index must mean the same thief in both.
        for (var i = 0; i < t.Thieves.Count; i++) thieves.thives.Add(t.Thieves[i].Rig.Root);
        thieves.zones.AddRange(places.Wilds.ThiefSpawns);
        thieves.quickTimer = ThiefQuickTimer;
        thieves.longTimer = ThiefLongTimer;
        thieves.playerT = player;
        thiefObject.SetActive(false);
    }
}
