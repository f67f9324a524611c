using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The sheriff's wanted poster: its button takes the contract, and with a contract under way the same
/// button shows the gang again, so it says so, with a line that sends the cowboy after the marker.
/// </summary>
public sealed class WantedPoster : Behaviour
{
    public const string AcceptText = "Accept";
    public const string ShowAgainText = "Show me";

    public GameManager? gameManager;
    public UiButton? acceptButton;

    /// <summary>Shown while a contract is under way.</summary>
    public SceneObject? underWayLine;

    protected override void OnCreate() => gameManager ??= FindSingle<GameManager>();

    protected override void OnShow() => Refresh();

    protected override void Tick() => Refresh();

    private void Refresh()
    {
        var underWay = gameManager is { wantedIsAccepted: true };
        if (acceptButton is not null) acceptButton.Label = underWay ? ShowAgainText : AcceptText;
        underWayLine?.SetActive(underWay);
    }
}
