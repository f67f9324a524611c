namespace Dustwater.Game.Player;

/// <summary>
/// The pick-up point on a dead wanted gang member, tagged "Wanted": the cowboy's touch tells it that
/// the body it lies on has been taken, on foot or on horseback.
/// </summary>
public interface IWantedPickup
{
    void PlayerTakesWanted();

    void PlayerTakesWantedByHorse();
}
