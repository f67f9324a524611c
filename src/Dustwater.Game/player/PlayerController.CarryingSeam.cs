using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// Where the cowboy's touch hands a wanted body to the carrying: on foot over the shoulder, across the
/// horse, and onto a horse he mounts while carrying. The bounty's carrying fills these in.
/// </summary>
public sealed partial class PlayerController
{
    partial void CarryWanted(SceneObject theWanted);

    partial void CarryWantedOnHorse(SceneObject theWanted);

    partial void PlayerAmountsCarryingWanted();

    /// <summary>The touch took a wanted body: it is carried on the horse while riding, else on foot.</summary>
    internal void TakeWantedBody(SceneObject body)
    {
        if (riding) CarryWantedOnHorse(body);
        else CarryWanted(body);
    }

    /// <summary>The touch mounted a tamed horse while carrying: the body goes onto the horse.</summary>
    internal void MoveCarriedBodyOntoHorse() => PlayerAmountsCarryingWanted();
}
