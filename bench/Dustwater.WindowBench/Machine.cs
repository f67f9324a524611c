/*
 * Reads the system's load averages and, separately, reduces a list of figures to its median; the
 * two types share no state.
 */
using System.Globalization;

namespace Dustwater.WindowBench;

/// <summary>How busy the machine is: the load averages and the cores, since other work on it moves every figure.</summary>
internal readonly record struct Load(double One, double Five, double Fifteen)
{
    public static Load Now()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return new Load(Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException or FormatException)
        {
            // NaN marks a reading that could not be had, as where /proc/loadavg is missing;
            // ToString tests One alone, which is enough because a failed reading sets all three.
            return new Load(double.NaN, double.NaN, double.NaN);
        }
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public override string ToString() => double.IsNaN(One) ? "unknown" : string.Create(CultureInfo.InvariantCulture, $"{One:0.0} / {Five:0.0} / {Fifteen:0.0}");
}

internal static class Stats
{
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        // Sorts a copy, so the caller's list keeps its order; 4, 1, 3, 2 gives (2 + 3) / 2 = 2.5.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
