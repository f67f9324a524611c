using Dustwater.Game.Player;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>The revival panel shown after the cowboy's death; its two buttons call these operations.</summary>
public sealed class ResetPanel : Behaviour
{
    public PlayerController? playerController;

    /// <summary>Brings the cowboy back to life.</summary>
    public void ResetGame() => playerController?.MakePlayerAlive();

    /// <summary>Closes the panel.</summary>
    public void DisablePanel() => SceneObject.SetActive(false);
}
