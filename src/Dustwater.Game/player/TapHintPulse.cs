using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>The taming panel's tap hint: it swells and shrinks twice a second, the pace the clicks should keep.</summary>
public sealed class TapHintPulse : Behaviour
{
    public float beatsPerSecond = 2f;
    public float swell = 0.35f;

    protected override void Tick()
    {
        var phase = (float)(Time.Time * beatsPerSecond % 1.0);
        var scale = 1f + swell * MathF.Abs(MathF.Sin(MathF.PI * phase));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
