using Dustwater.Game.Core;

namespace Dustwater.Game.Hunting;

/// <summary>The alarm volume a buffalo carries.</summary>
public sealed class BuffaloDetector : HerdAlarm
{
    public BuffalosManager? buffalosManager;

    protected override void WarnTheHerd()
    {
        if (buffalosManager is null) return;
        // The herd bellows as it takes flight, once per flight, from the one that saw him.
        if (!buffalosManager.theyAreRunning) Sound.PlayAt(SoundCues.BuffaloBellow, Transform.Position);
        buffalosManager.WarnThemAll();
    }
}
