using Dustwater.Game.Core;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the buffalo herd onto its plains: the herd's manager on the herd's parent, every buffalo of the
/// starting herd and the buffalo template with its circuit, its meat and its alarm, and the refill at
/// the herd's first place. It runs after the cowboy, the economy and the fight are wired.
/// </summary>
public sealed partial class HuntingWiring : IWorldWiring
{
    public int Order => 400;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("The buffalo's meat counts into the game manager; the start-up wiring must make it first.");
        WireHerd(places.Wilds.Buffalos, places.Templates.Buffalo, places.Player.Root, PickupWiring.KitFor(places, game));
    }

    /// <summary>Makes a built herd a living one: its manager, its buffalo and its template, all with the same circuit.</summary>
    internal static BuffalosManager WireHerd(Herd<BuffaloParts> herd, BuffaloParts template, SceneObject playerRoot, LoosePickupKit pickups)
    {
        var manager = herd.Parent.AddComponent<BuffalosManager>();
        manager.playerT = playerRoot;
        manager.firstZone = herd.Spawn;
        manager.buffalo = template.Rig.Root;
        var kit = new HerdKit(manager, playerRoot.GetComponent<PlayerController>(), playerRoot, herd.RunPoints, pickups);
        for (var i = 0; i < herd.Members.Count; i++) manager.buffaloControllers.Add(EquipBuffalo(herd.Members[i], kit));
        EquipBuffalo(template, kit);
        return manager;
    }
}
