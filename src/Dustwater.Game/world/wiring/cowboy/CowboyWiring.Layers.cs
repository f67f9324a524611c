using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The layers of the cowboy and of the horses. The cowboy's own body passes through horses (he rides
/// inside one, and walking into a tamed horse mounts it); his touch sensor, on a layer of its own, is
/// what meets them.
/// </summary>
internal static class CowboyLayers
{
    public const int Player = 3;
    public const int PlayerSensor = 4;
    public const int Horse = 7;
}

internal sealed partial class CowboyWiring
{
    private static void SetUpLayers(Scene scene) =>
        Physics.World(scene).Layers.IgnoreLayerCollision(CowboyLayers.Player, CowboyLayers.Horse);
}
