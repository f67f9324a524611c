using System.Text;
using Dustwater.Game.Combat;
using Dustwater.Game.Duel;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Testing.Soak;

/// <summary>
/// What a long run keeps an eye on, counted at one moment: the scene's objects (all, and shown per
/// tag), the copies of the outlaw and duel templates still in the scene, the bullets, the routines and
/// delayed calls waiting, the simulation's bodies and the walking agents, the log and the store's saves.
/// </summary>
public sealed record SoakCensus(
    double GameMinutes,
    int Objects,
    int Shown,
    int Components,
    IReadOnlyDictionary<string, int> ShownPerTag,
    int LivingGunmen,
    int GunmanCopies,
    int DuelOpponentCopies,
    int Bullets,
    int LooseCoinGroups,
    int Routines,
    int DelayedCalls,
    int Bodies,
    int ParkedBodies,
    int Colliders,
    int Agents,
    int LogLines,
    int Saves)
{
    public int ShownWithTag(string tag) => ShownPerTag.TryGetValue(tag, out var n) ? n : 0;

    /// <summary>Counts the scene now; <paramref name="gameMinutes"/> is the run's own clock, which a restart of the day does not set back.</summary>
    public static SoakCensus Take(HeadlessHost host, MemoryStore store, double gameMinutes)
    {
        var scene = host.Scene;
        var perTag = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int shown = 0, bullets = 0, coinGroups = 0;
        foreach (var o in scene.Objects)
        {
            if (o.CompareTag("Bullet")) bullets++;
            if (o.Parent is null && o.Name == "Moneys") coinGroups++;
            if (!o.ActiveInHierarchy) continue;
            shown++;
            perTag[o.Tag] = perTag.GetValueOrDefault(o.Tag) + 1;
        }
        var gunmen = new List<Gunfighter>();
        scene.FindAll(gunmen);
        var duellers = new List<EnemyDueler>();
        scene.FindAll(duellers);
        var living = 0;
        foreach (var g in gunmen)
            if (g.SceneObject.ActiveInHierarchy && g.SceneObject.CompareTag(Gunfighter.EnemyTag)) living++;
        var physics = scene.GetSystem<PhysicsWorld>();
        return new SoakCensus(
            gameMinutes,
            scene.Objects.Count,
            shown,
            scene.ComponentCount,
            perTag,
            living,
            gunmen.Count,
            duellers.Count,
            bullets,
            coinGroups,
            scene.RunningRoutines,
            scene.PendingDelayedCalls,
            physics.BodyCount,
            physics.ParkedCount,
            physics.ColliderCount,
            scene.GetSystem<NavigationSystem>().Agents.Count,
            host.Log.Count,
            store.SaveCount);
    }

    public const string Header =
        "| game min | objects | shown | components | living gunmen | gunman copies | duel opponents | bullets | coin groups | routines | delayed calls | bodies | parked | colliders | agents | log | saves |";

    public string Row() => new StringBuilder()
        .Append("| ").Append(GameMinutes.ToString("0.0")).Append(" | ").Append(Objects).Append(" | ").Append(Shown)
        .Append(" | ").Append(Components).Append(" | ").Append(LivingGunmen).Append(" | ").Append(GunmanCopies)
        .Append(" | ").Append(DuelOpponentCopies).Append(" | ").Append(Bullets).Append(" | ").Append(LooseCoinGroups)
        .Append(" | ").Append(Routines).Append(" | ").Append(DelayedCalls).Append(" | ").Append(Bodies)
        .Append(" | ").Append(ParkedBodies).Append(" | ").Append(Colliders).Append(" | ").Append(Agents)
        .Append(" | ").Append(LogLines).Append(" | ").Append(Saves).Append(" |").ToString();
}
