using Dustwater.Game.Player;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The player's own horses, one per kind at the hitching rail, tamed and saddled, hidden until restored.</summary>
    private static void WirePlayerHorses(WorldPlaces places, PlayerController player, Hub hub)
    {
        var horses = places.Player.Horses;
        for (var k = 0; k < horses.Count; k++)
        {
            var horse = HorseAssembly.Rideable(horses[k], player, agentOn: false);
            horse.horseType = k + 1;
            horse.playerHorse = true;
            hub.GameManager.playerHorses.Add(horses[k].Rig.Root);
        }
    }
}
