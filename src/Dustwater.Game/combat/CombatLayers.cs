using Dustwater.Platform.Physics;

namespace Dustwater.Game.Combat;

/// <summary>
/// The physics layers of the fight, and which of them touch. A shooter's bullets never meet the shooter's
/// own side, no bullet is stopped by a zone, a sensor, a pickup or a limp body, and sensors notice only
/// bodies. Everything else a bullet meets stops it, a trigger as much as a solid (a buffalo's body is a
/// trigger), so a volume that bullets should fly through belongs on one of the layers kept from them.
/// </summary>
public static class CombatLayers
{
    /// <summary>The cowboy's own layer, and that of his touch sensor.</summary>
    public const int Player = World.CowboyLayers.Player;
    public const int PlayerSensor = World.CowboyLayers.PlayerSensor;

    public const int Gunfighter = 17;
    public const int Sensor = 18;
    public const int PlayerBullet = 19;
    public const int EnemyBullet = 20;

    /// <summary>The world's zones and volumes that notice who comes in (paying zones, piles, alarms): bullets fly through them.</summary>
    public const int Volume = 25;

    /// <summary>Layers the game gives to limp bodies, resting coins, flying pickups and crop pickups.</summary>
    private static readonly int[] Pickups = [RagdollController.LimpLayer, 9, 11, 13];

    public static void Apply(LayerMatrix layers)
    {
        layers.IgnoreLayerCollision(PlayerBullet, Player);
        layers.IgnoreLayerCollision(EnemyBullet, Gunfighter);
        layers.IgnoreLayerCollision(PlayerBullet, EnemyBullet);
        layers.IgnoreLayerCollision(PlayerBullet, PlayerBullet);
        layers.IgnoreLayerCollision(EnemyBullet, EnemyBullet);
        layers.IgnoreLayerCollision(Sensor, Sensor);
        layers.IgnoreLayerCollision(Sensor, PlayerBullet);
        layers.IgnoreLayerCollision(Sensor, EnemyBullet);
        layers.IgnoreLayerCollision(PlayerSensor, PlayerBullet);
        layers.IgnoreLayerCollision(PlayerSensor, EnemyBullet);
        layers.IgnoreLayerCollision(Volume, PlayerBullet);
        layers.IgnoreLayerCollision(Volume, EnemyBullet);
        foreach (var layer in Pickups)
        {
            layers.IgnoreLayerCollision(PlayerBullet, layer);
            layers.IgnoreLayerCollision(EnemyBullet, layer);
            layers.IgnoreLayerCollision(Sensor, layer);
        }
    }
}
