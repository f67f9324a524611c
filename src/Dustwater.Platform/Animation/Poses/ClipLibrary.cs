namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// Clips by name, shared by every controller: the built-in biped and quadruped clips ("Biped.Walk",
/// "Quadruped.Run", ...) and any the game registers for poses of its own.
/// </summary>
public static class ClipLibrary
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, PoseClip> Clips = new(StringComparer.Ordinal);

    static ClipLibrary()
    {
        foreach (var clip in BipedClips.All) Clips[clip.Name] = clip;
        foreach (var clip in QuadrupedClips.All) Clips[clip.Name] = clip;
    }

    public static PoseClip Get(string name)
    {
        lock (Gate)
        {
            if (Clips.TryGetValue(name, out var clip)) return clip;
            throw new KeyNotFoundException($"There is no clip \"{name}\"; the clips are {string.Join(", ", Clips.Keys.Order())}.");
        }
    }

    public static bool Has(string name)
    {
        lock (Gate) return Clips.ContainsKey(name);
    }

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public static void Register(PoseClip clip)
    {
        lock (Gate) Clips[clip.Name] = clip;
    }
}
