using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Audio;

/// <summary>
/// A cue that plays over and over while its object is shown and the loop is enabled: the wind, the
/// music, a fire, hooves while a horse runs. A spatial loop sounds from its object's position as it
/// moves; a flat one is heard the same everywhere. Hosts read the playing loops from
/// <see cref="SoundLoopSystem"/> every frame and start, move and stop their voices to match.
/// </summary>
public sealed class SoundLoop : Behaviour
{
    public string Cue { get; set; } = "";

    /// <summary>0..1, multiplied into the cue's own level.</summary>
    public float Volume { get; set; } = 1f;

    public bool IsSpatial { get; set; } = true;

    protected internal override void OnShow() => Scene.GetSystem<SoundLoopSystem>().Add(this);

    protected internal override void OnHide() => Scene.GetSystem<SoundLoopSystem>().Remove(this);
}
