namespace Dustwater.Platform.Analytics;

/// <summary>
/// Settings of the local analytics. It is on unless <see cref="Enabled"/> is false or the environment
/// variable "DUSTWATER_ANALYTICS" is "off".
/// </summary>
public sealed record AnalyticsOptions(string DataFolder, string GameVersion)
{
    public const string SwitchVariable = "DUSTWATER_ANALYTICS";
    public const string FileName = "analytics.jsonl";

    public bool Enabled { get; init; } = true;

    /// <summary>Where problems are reported (a failed write); nowhere when null.</summary>
    public Action<string>? Log { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Reads an environment variable; the process environment by default.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>Whether these settings leave analytics on.</summary>
    public bool IsOn => Enabled && !string.Equals(Environment(SwitchVariable)?.Trim(), "off", StringComparison.OrdinalIgnoreCase);

    public string FilePath => Path.Combine(DataFolder, FileName);
}
