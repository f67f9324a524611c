using Dustwater.Game.Core;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The sounds of the whole scene: every button clicks, and the wind with distant birds and the short
/// music loop play under everything, heard the same wherever the camera is.
/// </summary>
public sealed class SoundWiring : IWorldWiring
{
    public const string SoundscapeName = "Soundscape";

    /// <summary>The ambient bed sits well under the effects.</summary>
    public const float AmbientVolume = 0.5f;

    public const float MusicVolume = 0.45f;

    public int Order => 900;

    public void Wire(Scene scene, WorldPlaces places)
    {
        scene.GetSystem<InterfaceSystem>().ClickCue = SoundCues.Click;
        var soundscape = scene.CreateObject(SoundscapeName);
        Loop(soundscape, SoundCues.Ambient, AmbientVolume);
        Loop(soundscape, SoundCues.Music, MusicVolume);
    }

    private static void Loop(SceneObject on, string cue, float volume)
    {
        var loop = on.AddComponent<SoundLoop>();
        loop.Cue = cue;
        loop.Volume = volume;
        loop.IsSpatial = false;
    }
}
