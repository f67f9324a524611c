using System.Numerics;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>A horse's hooves: their loop is heard while the horse goes faster than a walk, whatever moves it.</summary>
public sealed class HoofBeats : Behaviour
{
    /// <summary>Above this speed over the ground, in units per second, the hooves are heard.</summary>
    public float trotSpeed = 3.5f;

    public SoundLoop? hooves;

    [NotCopied] private Vector3 lastPosition;
    [NotCopied] private bool placed;

    protected override void OnShow() => placed = false;

    protected override void Tick()
    {
        var here = Transform.Position;
        var dt = Time.DeltaTime;
        var moved = new Vector2(here.X - lastPosition.X, here.Z - lastPosition.Z).Length();
        var fast = placed && dt > 0 && moved > trotSpeed * dt;
        lastPosition = here;
        placed = true;
        if (hooves is not null && hooves.Enabled != fast) hooves.Enabled = fast;
    }
}
