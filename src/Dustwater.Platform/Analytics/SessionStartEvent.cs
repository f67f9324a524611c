/*
 * Fixes the JSON shape of a session-start line, with its serialisation metadata generated at build
 * time.
 */
using System.Text.Json.Serialization;

namespace Dustwater.Platform.Analytics;

/// <summary>One line of the analytics file: a session began.</summary>
public sealed record SessionStartEvent(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("scene")] int Scene)
{
    /// <summary>
    /// Order -1 sorts ahead of the default 0, so "event" is written first.
    /// </summary>
    [JsonPropertyName("event")]
    [JsonPropertyOrder(-1)]
    public string Event => "session_start";
}

[JsonSerializable(typeof(SessionStartEvent))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
