namespace Dustwater.Game.Combat;

/// <summary>The gunman's sensor: it reacts to the cowboy only.</summary>
public sealed class ShootingSensorEnemy : GunfighterSensor
{
    public EnemyController? enemyController;

    protected override Gunfighter? Served => enemyController;
}
