using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// A contract's marker: shown while the contract is under way, it stands over the place where the
/// contract's gang appeared (a beacon there, and an arrow at the screen's edge while it is out of view).
/// </summary>
public sealed class HideoutMarker : Behaviour
{
    public GameManager? gameManager;

    protected override void OnCreate() => gameManager ??= FindSingle<GameManager>();

    protected override void OnShow()
    {
        if (gameManager?.wantedGroupIns is { } gang) Transform.Position = gang.Transform.Position;
    }
}
