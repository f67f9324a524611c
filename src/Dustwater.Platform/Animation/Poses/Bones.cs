namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// The bone names that clips and rigs agree on, each with a small number. A model's bones are child
/// objects carrying these names; clips may also name bones of their own, which get numbers as they come.
/// </summary>
public static class Bones
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    // Biped (the cowboy, townsfolk, gunfighters).
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string ForearmL = "ForearmL";
    public const string ForearmR = "ForearmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string ShinL = "ShinL";
    public const string ShinR = "ShinR";

    // Quadruped (horses, cows, buffalo); Spine, Neck and Head are shared with the biped.
    public const string LegFrontL = "LegFrontL";
    public const string LegFrontR = "LegFrontR";
    public const string LegBackL = "LegBackL";
    public const string LegBackR = "LegBackR";
    public const string Tail = "Tail";

    static Bones()
    {
        foreach (var name in new[] { Hips, Spine, Chest, Neck, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR, LegFrontL, LegFrontR, LegBackL, LegBackR, Tail })
            Id(name);
    }

    /// <summary>How many bone names are known; pose buffers are this long.</summary>
    public static int Count { get { lock (Gate) return Names.Count; } }

    /// <summary>The number of a bone name, given one if it is new.</summary>
    public static int Id(string name)
    {
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = Names.Count;
            Ids[name] = id;
            Names.Add(name);
            return id;
        }
    }

    /// <summary>The number of a known bone name, or -1.</summary>
    public static int Find(string name)
    {
        lock (Gate) return Ids.GetValueOrDefault(name, -1);
    }

    public static string NameOf(int id)
    {
        lock (Gate) return Names[id];
    }
}
