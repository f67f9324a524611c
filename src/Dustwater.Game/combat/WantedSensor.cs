using Dustwater.Game.Player;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The pick-up point on a dead wanted gang member, tagged "Wanted": shown when he falls, it follows his
/// spine so it stays on the limp body, and the cowboy's touch tells it the body is taken.
/// </summary>
public sealed class WantedSensor : Behaviour, IWantedPickup
{
    /// <summary>The member's spine bone.</summary>
    public SceneObject? spine;

    /// <summary>The member whose body this is.</summary>
    public EnemyController? enemyController;

    protected override void Tick()
    {
        if (spine is not null) Transform.Position = spine.Transform.Position;
    }

    public void PlayerTakesWanted() => enemyController?.WantedIsBeingCarried();

    public void PlayerTakesWantedByHorse() => enemyController?.WantedIsBeingCarriedByHorse();
}
