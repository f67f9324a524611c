using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.World;

/// <summary>
/// Which layers the crop pickups meet while they are solid (jumping out and lying on the ground): the
/// ground and the world's solids, but not each other, the cowboy, the horses or the flying pickups,
/// so a harvest never shoves the cowboy or piles up its own fruit.
/// </summary>
internal static class FarmLayers
{
    public static void Apply(LayerMatrix layers)
    {
        const int crop = FruitIconController.SolidLayer;
        layers.IgnoreLayerCollision(crop, crop);
        layers.IgnoreLayerCollision(crop, CombatLayers.Player);
        layers.IgnoreLayerCollision(crop, CombatLayers.PlayerSensor);
        layers.IgnoreLayerCollision(crop, CowboyLayers.Horse);
        layers.IgnoreLayerCollision(crop, MoneyController.FlyingLayer);
        layers.IgnoreLayerCollision(crop, MoneyController.RestingLayer);
    }
}
