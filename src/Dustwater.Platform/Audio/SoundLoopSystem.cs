using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Audio;

/// <summary>The loops of a scene that play now (shown and enabled), in the order they started.</summary>
public sealed class SoundLoopSystem : SceneSystem
{
    private readonly List<SoundLoop> playing = new();

    public IReadOnlyList<SoundLoop> Playing => playing;

    internal void Add(SoundLoop loop)
    {
        if (!playing.Contains(loop)) playing.Add(loop);
    }

    internal void Remove(SoundLoop loop) => playing.Remove(loop);

    public override void OnUnload() => playing.Clear();
}
