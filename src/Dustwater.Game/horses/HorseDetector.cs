using Dustwater.Game.Core;

namespace Dustwater.Game.Horses;

/// <summary>The alarm volume a wild horse carries; the herd neighs.</summary>
public sealed class HorseDetector : HerdAlarm
{
    public HorsesManager? horsesManager;

    protected override bool HerdIsRunning => horsesManager is null or { theyAreRunning: true };
    protected override string AlarmCue => SoundCues.Neigh;
    protected override void WarnTheHerd() => horsesManager?.WarnThemAll();
}
