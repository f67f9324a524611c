using Dustwater.Game.Player;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>The revival panel shown after the cowboy's death, with its one button, "Get up".</summary>
public sealed class ResetPanel : Behaviour
{
    public PlayerController? playerController;

    /// <summary>
    /// Getting up is one action: the cowboy comes back to life and the panel closes. A panel left
    /// open over a living cowboy, or a close button that hid it over a dead one, would leave the
    /// player stuck.
    /// </summary>
    public void ResetGame()
    {
        playerController?.MakePlayerAlive();
        DisablePanel();
    }

    /// <summary>Closes the panel.</summary>
    public void DisablePanel() => SceneObject.SetActive(false);
}
