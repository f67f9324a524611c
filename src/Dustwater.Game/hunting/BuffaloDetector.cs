using Dustwater.Game.Core;

namespace Dustwater.Game.Hunting;

/// <summary>The alarm volume a buffalo carries.</summary>
public sealed class BuffaloDetector : HerdAlarm
{
    public BuffalosManager? buffalosManager;

    protected override void WarnTheHerd() => buffalosManager?.WarnThemAll();
}
