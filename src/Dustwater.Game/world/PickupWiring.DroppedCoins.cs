using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Makes the coins every gunfighter drops loose pickups that fly to the cowboy: the tutorial's bandits,
/// the gunmen, thieves and gang members and their templates. It runs once the fight has been wired.
/// </summary>
internal sealed class DroppedCoinWiring : IWorldWiring
{
    public int Order => 350;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("Dropped coins count into the game manager; the start-up wiring must make it first.");
        var kit = PickupWiring.KitFor(places, game);
        var gunfighters = new List<Gunfighter>();
        scene.FindAll(gunfighters);
        for (var i = 0; i < gunfighters.Count; i++)
            if (gunfighters[i].moneys is { } coins) PickupWiring.MakeLooseGroup(coins, kit, money: true);
    }
}
