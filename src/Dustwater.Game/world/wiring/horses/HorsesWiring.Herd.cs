using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;

namespace Dustwater.Game.World;

internal sealed partial class HorsesWiring
{
    /// <summary>The herd's manager on the herd's parent, every horse of the starting herd, and the templates a refill copies in turn.</summary>
    private static HorsesManager WireHerd(WorldPlaces places, PlayerController player, HorseKit kit)
    {
        var herd = places.Wilds.Horses;
        var manager = herd.Parent.AddComponent<HorsesManager>();
        manager.playerT = player.SceneObject;
        manager.firstZone = herd.Spawn;
        for (var i = 0; i < herd.Members.Count; i++)
        {
            var horse = WireWildHorse(herd.Members[i], player, manager, kit);
            // The starting herd wears the coats in kind order, as the player's horses do.
            horse.horseType = i % AnimalModels.HorseCoats.Length + 1;
            manager.wildHorseControllers.Add(horse);
        }

        var templates = places.Templates.Horses;
        for (var k = 0; k < templates.Count; k++)
        {
            WireWildHorse(templates[k], player, manager, kit).horseType = k + 1;
            manager.wildHorses.Add(templates[k].Rig.Root);
        }
        manager.totalNumberOfHorses = templates.Count;
        return manager;
    }

    /// <summary>A horse of the herd: its kind by its coat, its alarm, and the pieces every horse is wired to.</summary>
    private static WildHorse WireWildHorse(HorseParts parts, PlayerController player, HorsesManager manager, HorseKit kit)
    {
        var horse = HorseAssembly.Rideable(parts, player, agentOn: true);
        HorseAssembly.Connect(horse, kit);
        HorseAssembly.Alarm(parts, manager);
        return horse;
    }
}
