using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>The duel's cool-down after a win, shown at the duel zone: 30 seconds, then the zone is open again.</summary>
public sealed class NextDuelTimer : ZoneCountdown
{
    public SceneObject? duelZone;

    protected override SceneObject? Zone => duelZone;
}
