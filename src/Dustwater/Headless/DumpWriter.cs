/*
 * Builds one JSON document in memory and puts it on disk at the end. The constructor opens the
 * root object and the snapshots array, each Snapshot call appends one complete object to that
 * array, and SaveTo closes both and writes the bytes out. The calls must come in that order, with
 * SaveTo once at most, because the JSON writer throws on a value or closing bracket that does not
 * fit its current nesting. The private methods share that one writer, so each must close whatever
 * it opens.
 */
using System.Numerics;
using System.Text.Json;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;

namespace Dustwater.Headless;

/// <summary>
/// Writes the headless dump: one entry per snapshot, each with the time, the reported behaviours'
/// positions and plain fields, the watched objects, the shown objects per tag and the whole store.
/// Keys inside an entry come in a fixed order so dumps of equal runs are equal byte for byte.
/// </summary>
internal sealed class DumpWriter : IDisposable
{
    public const int FormatVersion = 1;

    private readonly MemoryStream buffer = new();
    private readonly Utf8JsonWriter json;
    private readonly IReadOnlyList<string> watch;
    /// <summary>
    /// Cleared and refilled for each snapshot. Ordinal sorting keeps the tag order independent of
    /// the scene's object order and of the machine's culture.
    /// </summary>
    private readonly SortedDictionary<string, int> tagCounts = new(StringComparer.Ordinal);

    public DumpWriter(IReadOnlyList<string> watch, float frameSeconds)
    {
        this.watch = watch;
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("format", FormatVersion);
        json.WriteNumber("frameSeconds", frameSeconds);
        json.WriteStartArray("snapshots");
    }

    public int Count { get; private set; }

    /// <summary>Records the state of the engine's active scene now.</summary>
    public void Snapshot(string label, Engine engine, double runSeconds, long frames)
    {
        // Throwing before the first write leaves no half-open entry in the document.
        var scene = engine.ActiveScene ?? throw new InvalidOperationException("A snapshot needs a loaded scene.");
        json.WriteStartObject();
        json.WriteString("label", label);
        // Six decimals hide the noise of the float frame length: one frame of 1/60 s is written as
        // 0.016667.
        json.WriteNumber("time", Math.Round(runSeconds, 6));
        json.WriteNumber("frames", frames);
        json.WriteNumber("gameTime", Math.Round(engine.Time.Time, 6));
        json.WriteNumber("scene", scene.Index);
        WriteBehaviours(scene);
        WriteWatched(scene);
        WriteShownPerTag(scene);
        WriteStore(engine);
        json.WriteEndObject();
        Count++;
    }

    /// <summary>Ends the document and writes it to a file.</summary>
    public void SaveTo(string path)
    {
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        // The full path gives a bare file name a folder too; the result is null only for a root.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, buffer.ToArray());
    }

    private void WriteBehaviours(Scene scene)
    {
        json.WriteStartObject("behaviours");
        foreach (var typeName in SceneProbe.ReportedBehaviours)
        {
            // A behaviour the scene does not have gets no key at all, unlike a missing watched
            // object, which is written as null.
            if (SceneProbe.FindByTypeName(scene, typeName) is not Behaviour b) continue;
            json.WriteStartObject(typeName);
            json.WriteString("object", b.SceneObject.Name);
            WriteVector("position", b.Transform.Position);
            json.WriteStartObject("fields");
            foreach (var field in SceneProbe.PlainFields(b.GetType())) WriteValue(field.Name, field.Field.GetValue(b));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private void WriteWatched(Scene scene)
    {
        json.WriteStartObject("objects");
        foreach (var name in watch)
        {
            var so = scene.Find(name);
            // The runner refuses names it cannot find right after loading, so in its dumps null
            // marks an object that the scene no longer finds.
            if (so is null) { json.WriteNull(name); continue; }
            json.WriteStartObject(name);
            json.WriteString("tag", so.Tag);
            json.WriteNumber("layer", so.Layer);
            json.WriteBoolean("active", so.ActiveInHierarchy);
            WriteVector("position", so.Transform.Position);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private void WriteShownPerTag(Scene scene)
    {
        tagCounts.Clear();
        foreach (var so in scene.Objects)
        {
            // A tag whose objects are all inactive therefore has no entry, rather than a zero.
            if (!so.ActiveInHierarchy) continue;
            tagCounts[so.Tag] = tagCounts.TryGetValue(so.Tag, out var n) ? n + 1 : 1;
        }
        json.WriteStartObject("shownPerTag");
        foreach (var (tag, count) in tagCounts) json.WriteNumber(tag, count);
        json.WriteEndObject();
    }

    private void WriteStore(Engine engine)
    {
        json.WriteStartObject("store");
        foreach (var (key, value) in engine.Store.Snapshot()) json.WriteNumber(key, value);
        json.WriteEndObject();
    }

    private void WriteVector(string name, Vector3 v)
    {
        json.WriteStartArray(name);
        WriteNumber(v.X);
        WriteNumber(v.Y);
        WriteNumber(v.Z);
        json.WriteEndArray();
    }

    private void WriteValue(string name, object? value)
    {
        // A property name must be followed by exactly one value, so each case below writes one;
        // types without a case of their own become text.
        json.WritePropertyName(name);
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case float f: WriteNumber(f); break;
            case double d: WriteNumber(d); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case uint u: json.WriteNumberValue(u); break;
            case short sh: json.WriteNumberValue(sh); break;
            case byte by: json.WriteNumberValue(by); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    // JSON has no NaN or infinity: those are written as text so a broken number still shows.
    private void WriteNumber(double v)
    {
        // A float arrives widened to double, so 0.1f comes in as about 0.10000000149 and is
        // written as 0.1.
        if (double.IsFinite(v)) json.WriteNumberValue(Math.Round(v, 5));
        else json.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        // The writer flushes what it still holds into the buffer when disposed, so the buffer has
        // to be open until then.
        json.Dispose();
        buffer.Dispose();
    }
}
