using Dustwater.Game.Combat;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Core;

/// <summary>
/// Which layers the loose pickups meet. Pickups thrown out together each land on their own, pass
/// through the limp body they fall out of and through the cowboy while they lie; on their way to him
/// they meet only him (the rest of their reports are of no use).
/// </summary>
public static class PickupLayers
{
    public static void Apply(LayerMatrix layers, int groundLayer)
    {
        const int resting = MoneyController.RestingLayer;
        const int flying = MoneyController.FlyingLayer;
        layers.IgnoreLayerCollision(resting, resting);
        layers.IgnoreLayerCollision(resting, RagdollController.LimpLayer);
        layers.IgnoreLayerCollision(resting, CombatLayers.Player);
        layers.IgnoreLayerCollision(flying, flying);
        layers.IgnoreLayerCollision(flying, resting);
        layers.IgnoreLayerCollision(flying, RagdollController.LimpLayer);
        layers.IgnoreLayerCollision(flying, groundLayer);
    }
}
