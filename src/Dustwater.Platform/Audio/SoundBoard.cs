using System.Numerics;

namespace Dustwater.Platform.Audio;

/// <summary>
/// Where behaviours ask for one-shot sounds (<c>Sound.PlayAt(cue, position)</c>). The engine keeps
/// the requests until the host takes them: the desktop host plays them after each frame, the headless
/// host records or drops them. The game never hears whether a sound really played, so a run is the
/// same with and without a sound card.
/// </summary>
public sealed class SoundBoard
{
    /// <summary>Requests beyond this many between two takes are dropped: no frame needs more, and a host that never takes them cannot grow the list without end.</summary>
    public const int MaxPending = 256;

    private readonly List<SoundRequest> pending = new(32);

    /// <summary>The requests made since the host last took them, oldest first.</summary>
    public IReadOnlyList<SoundRequest> Pending => pending;

    /// <summary>A cue heard the same everywhere (the interface, music stingers).</summary>
    public void Play(string cue, float volume = 1f) => Add(new SoundRequest(cue, Vector3.Zero, false, volume));

    /// <summary>A cue that sounds from a point of the world.</summary>
    public void PlayAt(string cue, Vector3 position, float volume = 1f) => Add(new SoundRequest(cue, position, true, volume));

    /// <summary>The host has played (or dropped) every pending request.</summary>
    public void Clear() => pending.Clear();

    private void Add(SoundRequest request)
    {
        if (string.IsNullOrEmpty(request.Cue) || pending.Count >= MaxPending) return;
        var volume = float.IsFinite(request.Volume) ? Math.Clamp(request.Volume, 0f, 1f) : 0f;
        pending.Add(request with { Volume = volume });
    }
}
