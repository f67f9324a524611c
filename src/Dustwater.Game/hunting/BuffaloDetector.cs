using Dustwater.Game.Core;

namespace Dustwater.Game.Hunting;

/// <summary>The alarm volume a buffalo carries; the herd bellows.</summary>
public sealed class BuffaloDetector : HerdAlarm
{
    public BuffalosManager? buffalosManager;

    protected override bool HerdIsRunning => buffalosManager is null or { theyAreRunning: true };
    protected override string AlarmCue => SoundCues.BuffaloBellow;
    protected override void WarnTheHerd() => buffalosManager?.WarnThemAll();
}
