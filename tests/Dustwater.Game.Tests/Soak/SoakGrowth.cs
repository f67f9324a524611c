using System.Globalization;
using System.Text;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Testing.Soak;

namespace Dustwater.Game.Tests.Soak;

/// <summary>
/// Reads a long run's censuses for what keeps growing. A bounded count rises to where the game's
/// play keeps it and then swings about there; a leak climbs on. So a count grows when even its
/// lowest value in the last third of the run lies above its highest in the first third (after the
/// warm-up), by more than a small slack. The log is read as lines per minute, which must not climb.
/// </summary>
internal static class SoakGrowth
{
    /// <summary>Rises smaller than this (or than a tenth of the early highest) are the play's own swings.</summary>
    private const int Slack = 4;

    /// <summary>Every count a census holds that must stay bounded, by name.</summary>
    public static IEnumerable<(string Name, Func<SoakCensus, int> Count)> BoundedCounts(IReadOnlyList<SoakCensus> censuses)
    {
        yield return ("objects", c => c.Objects);
        yield return ("shown objects", c => c.Shown);
        yield return ("components", c => c.Components);
        yield return ("gunman copies", c => c.GunmanCopies);
        yield return ("duel opponent copies", c => c.DuelOpponentCopies);
        yield return ("bullets", c => c.Bullets);
        yield return ("loose coin groups", c => c.LooseCoinGroups);
        yield return ("running routines", c => c.Routines);
        yield return ("pending delayed calls", c => c.DelayedCalls);
        yield return ("bodies", c => c.Bodies);
        yield return ("parked bodies", c => c.ParkedBodies);
        yield return ("colliders", c => c.Colliders);
        yield return ("walking agents", c => c.Agents);
        var tags = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var c in censuses) tags.UnionWith(c.ShownPerTag.Keys);
        foreach (var tag in tags) yield return ($"shown \"{tag}\"", c => c.ShownWithTag(tag));
    }

    /// <summary>What grew, each with its early highest and late lowest; empty when all is bounded.</summary>
    public static List<string> WhatGrew(IReadOnlyList<SoakCensus> censuses, int warmUp)
    {
        var grew = new List<string>();
        var span = censuses.Count - warmUp;
        if (span < 3) throw new ArgumentException($"{censuses.Count} censuses leave too few after a warm-up of {warmUp}.", nameof(censuses));
        var third = span / 3;
        foreach (var (name, count) in BoundedCounts(censuses))
            Check(name, i => count(censuses[i]));
        Check("log lines per minute", LogRate);
        return grew;

        void Check(string name, Func<int, double> at)
        {
            var earlyHighest = double.MinValue;
            for (var i = warmUp; i < warmUp + third; i++) earlyHighest = Math.Max(earlyHighest, at(i));
            var lateLowest = double.MaxValue;
            for (var i = censuses.Count - third; i < censuses.Count; i++) lateLowest = Math.Min(lateLowest, at(i));
            if (lateLowest > earlyHighest + Math.Max(Slack, earlyHighest / 10))
                grew.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{name}: at most {earlyHighest:0.#} from minute {censuses[warmUp].GameMinutes:0} to {censuses[warmUp + third - 1].GameMinutes:0}, at least {lateLowest:0.#} from minute {censuses[^third].GameMinutes:0} to {censuses[^1].GameMinutes:0}"));
        }

        double LogRate(int i) => i == 0 ? 0 : (censuses[i].LogLines - censuses[i - 1].LogLines) / Math.Max(1e-6, censuses[i].GameMinutes - censuses[i - 1].GameMinutes);
    }

    /// <summary>Where the bodies of hidden objects lie, by the root they stand under and their name, the most first.</summary>
    public static string HiddenBodiesByPlace(Scene scene)
    {
        var bodies = new List<Body>();
        scene.FindAll(bodies);
        var groups = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var b in bodies)
        {
            var o = b.SceneObject;
            if (o.ActiveInHierarchy) continue;
            var root = o;
            while (root.Parent is not null) root = root.Parent;
            var key = root == o ? o.Name : root.Name + "/" + o.Name;
            groups[key] = groups.GetValueOrDefault(key) + 1;
        }
        var most = new List<KeyValuePair<string, int>>(groups);
        most.Sort((a, b) => b.Value.CompareTo(a.Value));
        var text = new StringBuilder();
        for (var i = 0; i < Math.Min(8, most.Count); i++) text.Append(i == 0 ? "" : ", ").Append(most[i].Key).Append(' ').Append(most[i].Value);
        return text.ToString();
    }

    /// <summary>The censuses as a table, one row each.</summary>
    public static string Table(IReadOnlyList<SoakCensus> censuses)
    {
        var text = new StringBuilder(SoakCensus.Header).Append('\n');
        foreach (var c in censuses) text.Append(c.Row()).Append('\n');
        return text.ToString();
    }
}
