using Dustwater.Game.Core;

namespace Dustwater.Game.Horses;

/// <summary>The alarm volume a wild horse carries.</summary>
public sealed class HorseDetector : HerdAlarm
{
    public HorsesManager? horsesManager;

    protected override void WarnTheHerd() => horsesManager?.WarnThemAll();
}
