using System.Text.Json;
using Dustwater.Cli;
using Dustwater.Platform.Store;

namespace Dustwater.Settings;

/// <summary>
/// Reads and writes the settings file ("settings.json" in the data folder). A missing file gives the
/// defaults; a damaged one gives the defaults too, is moved aside untouched and says so in a notice
/// for the player; values of the wrong kind take their default and values out of range are brought
/// into it. Writing goes to a new file that then replaces the old one, so a crash never leaves half a file.
/// </summary>
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>What loading found: the settings, and a notice for the player when something was wrong.</summary>
    public readonly record struct Loaded(GameSettings Settings, string? Notice);

    public static Loaded Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new(GameSettings.Defaults, null);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(GameSettings.Defaults, $"The settings could not be read ({e.Message}); the defaults are used.");
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            return new(Read(doc.RootElement).Clamped(), null);
        }
        catch (JsonException)
        {
            return new(GameSettings.Defaults, Damaged(path));
        }
    }

    /// <summary>Writes the settings; returns a notice for the player when they could not be saved.</summary>
    public static string? Save(string path, GameSettings settings)
    {
        var s = settings.Clamped();
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = File.Create(temporary))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("masterVolume", s.MasterVolume);
                json.WriteNumber("effectsVolume", s.EffectsVolume);
                json.WriteNumber("musicVolume", s.MusicVolume);
                json.WriteBoolean("fullscreen", s.Fullscreen);
                json.WriteString("windowSize", s.WindowSize.ToString());
                json.WriteBoolean("vsync", s.Vsync);
                json.WriteString("multisampling", s.Multisampling.ToString().ToLowerInvariant());
                json.WriteBoolean("showFps", s.ShowFps);
                json.WriteEndObject();
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The settings could not be saved: {e.Message}";
        }
    }

    private static GameSettings Read(JsonElement root)
    {
        var d = GameSettings.Defaults;
        return new GameSettings
        {
            MasterVolume = Number(root, "masterVolume", d.MasterVolume),
            EffectsVolume = Number(root, "effectsVolume", d.EffectsVolume),
            MusicVolume = Number(root, "musicVolume", d.MusicVolume),
            Fullscreen = Flag(root, "fullscreen", d.Fullscreen),
            WindowSize = Size(root, "windowSize", d.WindowSize),
            Vsync = Flag(root, "vsync", d.Vsync),
            Multisampling = Text(root, "multisampling") is { } m && Enum.TryParse<Multisampling>(m, ignoreCase: true, out var ms) && Enum.IsDefined(ms) ? ms : d.Multisampling,
            ShowFps = Flag(root, "showFps", d.ShowFps),
        };
    }

    private static int Number(JsonElement root, string name, int fallback)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number) return fallback;
        if (v.TryGetInt32(out var whole)) return whole;
        // A fraction or a huge number: the nearest whole number in range will do.
        var d = v.GetDouble();
        return double.IsFinite(d) ? (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue) : fallback;
    }

    private static bool Flag(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static WindowSize Size(JsonElement root, string name, WindowSize fallback)
    {
        var text = Text(root, name);
        if (text is null) return fallback;
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) ? new WindowSize(w, h) : fallback;
    }

    private static string Damaged(string path)
    {
        try
        {
            var movedTo = DamagedFileMover.MoveAside(path, DateTime.UtcNow, journal: null);
            return $"The settings file was damaged and is kept as {Path.GetFileName(movedTo)}; the defaults are used.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "The settings file was damaged; the defaults are used.";
        }
    }
}
