using Dustwater.Game.Core;

namespace Dustwater.Game.Horses;

/// <summary>The alarm volume a wild horse carries.</summary>
public sealed class HorseDetector : HerdAlarm
{
    public HorsesManager? horsesManager;

    protected override void WarnTheHerd()
    {
        if (horsesManager is null) return;
        // The herd neighs as it takes flight, once per flight, from the one that saw him.
        if (!horsesManager.theyAreRunning) Sound.PlayAt(SoundCues.Neigh, Transform.Position);
        horsesManager.WarnThemAll();
    }
}
