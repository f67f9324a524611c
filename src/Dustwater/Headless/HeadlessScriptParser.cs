/*
 * Turns the JSON text of a script into a HeadlessScript, or throws a UsageException at the first
 * thing it refuses. ParseFile reads the text, Parse builds the JSON document, and the nested
 * Reader walks it from the root down to the single values. Each Reader method takes the path of
 * the value it reads, such as steps[2].at, so that a failure can name the place. Whether scenes,
 * objects and buttons exist is not checked here, since no scene is at hand; the runner does that
 * afterwards.
 */
using System.Numerics;
using System.Text.Json;
using Dustwater.Cli;

namespace Dustwater.Headless;

/// <summary>
/// Reads a headless script strictly: unknown fields, wrong types, steps out of order and steps past
/// the end are refused with one line that says where and what.
/// </summary>
internal static class HeadlessScriptParser
{
    /// <summary>The keys a script may tap; the game reads no others.</summary>
    public static readonly IReadOnlyList<string> Keys = ["Space", "Tab"];

    /// <summary>A pointer step farther than this many pixels from the screen's corner is a mistake.</summary>
    public const float MostPointerPixels = 100_000f;

    /// <summary>
    /// Both lists serve as the check and as the text of the error message. A new field needs its
    /// name here as well as code that reads it, or scripts using it are refused as unknown.
    /// </summary>
    private static readonly string[] TopFields = ["scene", "seconds", "store", "watch", "steps"];
    private static readonly string[] StepFields = ["at", "joystick", "touch", "tap", "pointer", "key", "press", "argument", "place", "snapshot"];

    public static HeadlessScript ParseFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot read the script \"{path}\": {e.Message}");
        }
        return Parse(text, path);
    }

    public static HeadlessScript Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            // Comments in the script are allowed; trailing commas are still refused, as the JSON
            // reader does by default.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
            throw new UsageException($"script {source}: not valid JSON{where}.");
        }
        // The elements are only views into the document, so everything must be read before it is
        // disposed. The Reader returns plain numbers, strings and filled lists, which outlive it.
        using (doc) return new Reader(source).Script(doc.RootElement);
    }

    private sealed class Reader(string source)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw Fail" and the
        /// compiler knows that the branch ends there.
        /// </summary>
        private UsageException Fail(string path, string problem) => new($"script {source}: {path}: {problem}");

        public HeadlessScript Script(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object) throw Fail("top level", "wants an object like {\"seconds\": 5, \"steps\": []}.");
            CheckFields(root, TopFields, "top level");
            int? scene = root.TryGetProperty("scene", out var s) ? Integer(s, "scene", min: 0) : null;
            // Read before the steps, which are checked against it. When it is absent it stays
            // null, and the runner takes the length from the command line and checks the steps
            // against that.
            float? seconds = root.TryGetProperty("seconds", out var sec) ? Seconds(sec, "seconds", positive: true) : null;
            var store = root.TryGetProperty("store", out var st) ? Store(st) : [];
            var watch = root.TryGetProperty("watch", out var w) ? Watch(w) : [];
            var steps = root.TryGetProperty("steps", out var sp) ? Steps(sp, seconds) : [];
            return new HeadlessScript(scene, seconds, store, watch, steps);
        }

        /// <summary>
        /// Names are compared exactly, so "At" is unknown where "at" is known. Duplicates need this
        /// check because the JSON document accepts them and a lookup would quietly return the last
        /// one.
        /// </summary>
        private void CheckFields(JsonElement obj, string[] known, string path)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in obj.EnumerateObject())
            {
                if (Array.IndexOf(known, p.Name) < 0)
                    throw Fail(path, $"unknown field \"{Echo.Name(p.Name)}\" (known: {string.Join(", ", known)}).");
                if (!seen.Add(p.Name)) throw Fail(path, $"field \"{Echo.Name(p.Name)}\" is given twice.");
            }
        }

        private int Integer(JsonElement e, string path, int min)
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 and for 3000000000, which does not fit in 32 bits.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var v)) throw Fail(path, $"wants a whole number, not {Show(e)}.");
            if (v < min) throw Fail(path, $"must be at least {min}, not {v}.");
            return v;
        }

        private float Seconds(JsonElement e, string path, bool positive)
        {
            if (e.ValueKind != JsonValueKind.Number) throw Fail(path, $"wants a number of seconds, not {Show(e)}.");
            var v = e.GetDouble();
            // The run's length must be above zero, while a step may be due at 0, the first frame.
            if (positive ? v <= 0 : v < 0) throw Fail(path, $"must be {(positive ? "more than" : "at least")} 0, not {v}.");
            // Compared as a double, before narrowing, so a huge number is refused by its own
            // value.
            if (v > ProgramOptions.MaxRunSeconds) throw Fail(path, $"{ProgramOptions.RefuseRunSeconds(v)}.");
            return (float)v;
        }

        /// <summary>
        /// Keeps the order of the script, which is also the order in which the values are later
        /// set. Negative values are accepted.
        /// </summary>
        private List<KeyValuePair<string, int>> Store(JsonElement e)
        {
            if (e.ValueKind != JsonValueKind.Object) throw Fail("store", "wants an object of keys and whole numbers, like {\"MoneyAmount\": 50}.");
            var list = new List<KeyValuePair<string, int>>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name.Length == 0) throw Fail("store", "a key is empty.");
                if (!seen.Add(p.Name)) throw Fail("store", $"key \"{Echo.Name(p.Name)}\" is given twice.");
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    throw Fail($"store.{Echo.Name(p.Name)}", $"wants a whole number that fits in 32 bits, not {Show(p.Value)}.");
                list.Add(new(p.Name, v));
            }
            return list;
        }

        private List<string> Watch(JsonElement e)
        {
            if (e.ValueKind != JsonValueKind.Array) throw Fail("watch", "wants a list of object names.");
            var names = new List<string>();
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                var name = Text(item, $"watch[{i}]");
                // The dump uses each watched name as a key of one object, so a repeated name would
                // give that object the same key twice.
                if (names.Contains(name)) throw Fail($"watch[{i}]", $"\"{Echo.Name(name)}\" is watched twice.");
                names.Add(name);
                i++;
            }
            return names;
        }

        /// <summary>
        /// Steps are checked in list order and returned in it. Equal times are allowed: times 1, 1
        /// and 0.5 fail only at steps[2].at.
        /// </summary>
        private List<ScriptStep> Steps(JsonElement e, float? runSeconds)
        {
            if (e.ValueKind != JsonValueKind.Array) throw Fail("steps", "wants a list of steps like [{\"at\": 0, \"touch\": true}].");
            var steps = new List<ScriptStep>();
            var previousAt = 0f;
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                // The path counts from zero like a JSON index, while the step's own number counts
                // from one: steps[0] is step 1.
                var step = Step(item, $"steps[{i}]", i + 1);
                if (step.At < previousAt)
                    throw Fail($"steps[{i}].at", $"{step.At:0.###} s comes before the previous step's {previousAt:0.###} s; steps must be in time order.");
                // A step due exactly at the end is accepted, so with 5 seconds a step at 5 passes
                // and one at 5.1 fails.
                if (runSeconds is { } end && step.At > end)
                    throw Fail($"steps[{i}].at", $"{step.At:0.###} s is after the run ends at {end:0.###} s.");
                previousAt = step.At;
                steps.Add(step);
                i++;
            }
            return steps;
        }

        /// <summary>
        /// Starts from a step that has only its number and time, then copies it with one more
        /// property for each field found. The order of the reads matters in two places: touch comes
        /// before tap, and press before argument, because the later check looks at what the earlier
        /// one stored.
        /// </summary>
        private ScriptStep Step(JsonElement e, string path, int number)
        {
            if (e.ValueKind != JsonValueKind.Object) throw Fail(path, $"wants an object like {{\"at\": 1.5, \"key\": \"Space\"}}, not {Show(e)}.");
            CheckFields(e, StepFields, path);
            if (!e.TryGetProperty("at", out var at)) throw Fail(path, "has no \"at\": every step says when it happens, in seconds.");
            var step = new ScriptStep(number, Seconds(at, path + ".at", positive: false));
            if (e.TryGetProperty("joystick", out var j)) step = step with { Joystick = Joystick(j, path + ".joystick") };
            if (e.TryGetProperty("touch", out var t))
            {
                if (t.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail(path + ".touch", $"wants true or false, not {Show(t)}.");
                step = step with { Touch = t.GetBoolean() };
            }
            if (e.TryGetProperty("tap", out var tap))
            {
                // Only true is accepted, so that Tap being false can mean that the field was not
                // given.
                if (tap.ValueKind != JsonValueKind.True) throw Fail(path + ".tap", $"wants true (a tap of the touch), not {Show(tap)}.");
                if (step.Touch is not null) throw Fail(path + ".tap", "and \"touch\" in one step contradict each other: a tap lifts the touch in the next frame.");
                step = step with { Tap = true };
            }
            if (e.TryGetProperty("pointer", out var pt)) step = step with { Pointer = Pointer(pt, path + ".pointer") };
            if (e.TryGetProperty("key", out var k))
            {
                var key = Text(k, path + ".key");
                // The match is exact, so "space" is refused.
                if (!Keys.Contains(key)) throw Fail(path + ".key", $"\"{Echo.Name(key)}\" is not a key the game reads (keys: {string.Join(", ", Keys)}).");
                step = step with { Key = key };
            }
            if (e.TryGetProperty("press", out var p)) step = step with { Press = Text(p, path + ".press") };
            if (e.TryGetProperty("argument", out var a))
            {
                if (step.Press is null) throw Fail(path + ".argument", "goes with \"press\": it chooses among buttons bound to one operation.");
                // The lowest int as minimum leaves the range open, so negative arguments pass.
                step = step with { Argument = Integer(a, path + ".argument", min: int.MinValue) };
            }
            if (e.TryGetProperty("place", out var pl)) step = step with { Place = Text(pl, path + ".place") };
            if (e.TryGetProperty("snapshot", out var sn)) step = step with { Snapshot = Text(sn, path + ".snapshot") };
            // Argument is left out of the test because it cannot be here without a press. Touch
            // set to false counts as doing something, since only null means absent.
            if (step is { Joystick: null, Touch: null, Tap: false, Pointer: null, Key: null, Press: null, Place: null, Snapshot: null })
                throw Fail(path, "does nothing: give it joystick, touch, tap, pointer, key, press, place or snapshot.");
            return step;
        }

        private Vector2 Joystick(JsonElement e, string path)
        {
            const string want = "wants two numbers from -1 to 1, like [1, 0]";
            var v = TwoNumbers(e, path, want);
            // Each axis is checked by itself, so [1, 1] passes although its length is about 1.41.
            if (v.X is < -1 or > 1 || v.Y is < -1 or > 1) throw Fail(path, $"{want}; [{v.X}, {v.Y}] is out of range.");
            return v;
        }

        private Vector2 Pointer(JsonElement e, string path)
        {
            const string want = "wants a screen point in pixels from the top left, like [640, 360]";
            var v = TwoNumbers(e, path, want);
            // Written as a negated "within range", so a value that is not comparable would fail
            // too. Negative points within the limit pass. The message quotes the raw text because
            // the float may have lost digits or become infinite.
            if (!(Math.Abs(v.X) <= MostPointerPixels && Math.Abs(v.Y) <= MostPointerPixels))
                throw Fail(path, $"{want}; [{e[0].GetRawText()}, {e[1].GetRawText()}] is off any screen.");
            return v;
        }

        /// <summary>A pair of numbers, like [1, 0]; anything else fails with what the step wants.</summary>
        private Vector2 TwoNumbers(JsonElement e, string path, string want)
        {
            // The kind must be tested first, since asking for the length of anything but an array
            // throws. Three numbers are refused just like one.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Fail(path, $"{want}, not {Show(e)}.");
            var x = e[0];
            var y = e[1];
            if (x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number) throw Fail(path, $"{want}, not {Show(e)}.");
            return new Vector2((float)x.GetDouble(), (float)y.GetDouble());
        }

        /// <summary>
        /// Shared by names, keys and labels. Only the empty text is refused; spaces are neither
        /// trimmed nor rejected.
        /// </summary>
        private string Text(JsonElement e, string path)
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail(path, $"wants a text in quotes, not {Show(e)}.");
            var s = e.GetString()!;
            if (s.Length == 0) throw Fail(path, "is empty.");
            return s;
        }

        /// <summary>
        /// Describes the refused value for an error message. Numbers are shown as the script spells
        /// them, so 1.50 stays 1.50, while lists and objects are only named by kind to keep the
        /// message to one line.
        /// </summary>
        private static string Show(JsonElement e) => e.ValueKind switch
        {
            JsonValueKind.String => $"the text \"{Echo.Name(e.GetString()!)}\"",
            JsonValueKind.Number => $"the number {Echo.Name(e.GetRawText())}",
            JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
            JsonValueKind.Null => "null",
            JsonValueKind.Array => "a list",
            _ => "an object",
        };
    }
}
