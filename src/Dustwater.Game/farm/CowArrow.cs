using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>The arrow over a cow that points the way to the ranch: every frame it turns, about the vertical only, toward the ranch's volume.</summary>
public sealed class CowArrow : Behaviour
{
    public SceneObject? renchSensor;

    protected override void Tick()
    {
        if (renchSensor is null) return;
        var toRanch = Mathx.Flat(renchSensor.Transform.Position - Transform.Position);
        // Right over the ranch's middle the arrow has no way to point: it keeps its heading.
        if (toRanch.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Mathx.LookAlong(toRanch);
    }
}
