using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>The sheriff's wait after a bounty, on the board at his office: 30 seconds, then he offers the next contract.</summary>
public sealed class SheriffTimer : ZoneCountdown
{
    /// <summary>The zone that offers contracts.</summary>
    public SceneObject? sheriffZone;

    protected override SceneObject? Zone => sheriffZone;
}
