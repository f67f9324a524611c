using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// A contract's marker: shown while the contract is under way, it stands over the place where the
/// contract's gang appeared (a beacon there, and an arrow at the screen's edge while it is out of view).
/// While the cowboy carries the wanted man back, the edge arrow stands aside: the way is to the sheriff.
/// </summary>
public sealed class HideoutMarker : Behaviour
{
    public GameManager? gameManager;
    public PlayerController? playerController;

    [NotCopied] private OffScreenIndicator? edgeArrow;

    protected override void OnCreate()
    {
        gameManager ??= FindSingle<GameManager>();
        playerController ??= FindSingle<PlayerController>();
    }

    protected override void OnStart() => edgeArrow = GetComponent<OffScreenIndicator>();

    protected override void OnShow()
    {
        if (gameManager?.wantedGroupIns is { } gang) Transform.Position = gang.Transform.Position;
    }

    protected override void Tick()
    {
        if (edgeArrow is null) return;
        // Pointing back at the hideout, it contradicted the tutorial's arrow and the way to the drop-off.
        var pointsTheWay = playerController is not { isCarrying: true };
        if (edgeArrow.Enabled != pointsTheWay) edgeArrow.Enabled = pointsTheWay;
    }
}
