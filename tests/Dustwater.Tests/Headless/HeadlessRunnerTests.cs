/*
 * Plays JSON scripts through HeadlessRunner inside the test process, on the scenes from
 * ProbeScenes, and checks the dump it writes. Run parses the script, runs it, and returns the
 * dump's root; Snapshot and Player then pick out one labelled moment and the player's part of it.
 * The probe behaviours count presses, drags and frames in their fields, so the dump tells how each
 * step reached the input. Other tests cover the mistakes a run refuses, the random seeds of the
 * run modes, and that equal runs write equal dumps.
 */
using System.Text.Json;
using Dustwater.Cli;
using Dustwater.Headless;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Headless.Fixture;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Headless;

public sealed class HeadlessRunnerTests
{
    /// <summary>
    /// Parses and plays the script, requires exit code 0, and hands back the dump with the log as
    /// text. A UsageException from the parser or the runner passes through to the caller, which the
    /// tests of refused scripts rely on.
    /// </summary>
    private static JsonElement Run(SceneRegistry scenes, string script, out string log)
    {
        using var dir = new TempDir();
        var dump = dir.File("dump.json");
        var options = new ProgramOptions { Mode = RunMode.Headless, DumpFile = dump };
        var output = new StringWriter();
        var code = new HeadlessRunner(scenes, options, HeadlessScriptParser.Parse(script, "t.json"), output).Run();
        Assert.Equal(0, code);
        log = output.ToString();
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // The clone outlives the document, which is disposed on return; reading an element that
        // still belonged to it would throw.
        return doc.RootElement.Clone();
    }

    private static JsonElement Snapshot(JsonElement dump, string label)
    {
        foreach (var s in dump.GetProperty("snapshots").EnumerateArray())
            if (s.GetProperty("label").GetString() == label) return s;
        // Fails with the missing label instead of returning an empty element that would break
        // later with a less clear error.
        throw new Xunit.Sdk.XunitException($"no snapshot \"{label}\"");
    }

    /// <summary>
    /// Behaviours are keyed by class name in the dump, so this finds the probe's PlayerController
    /// without knowing its object.
    /// </summary>
    private static JsonElement Player(JsonElement snapshot) => snapshot.GetProperty("behaviours").GetProperty("PlayerController");

    [Fact]
    public void Steps_drive_the_input_and_snapshots_record_the_state()
    {
        var dump = Run(ProbeScenes.WithPlayer(), """
            {"seconds": 2, "store": {"MoneyAmount": 50}, "watch": ["Shop", "Crate"],
             "steps": [
               {"at": 0, "joystick": [1, 0], "touch": true},
               {"at": 1, "snapshot": "moving", "joystick": [0, 0], "touch": false},
               {"at": 1.5, "key": "Space"},
               {"at": 1.5, "key": "Space"}
             ]}
            """, out var log);

        Assert.Equal(1, dump.GetProperty("format").GetInt32());
        var labels = new List<string>();
        foreach (var s in dump.GetProperty("snapshots").EnumerateArray()) labels.Add(s.GetProperty("label").GetString()!);
        Assert.Equal(["moving", "end"], labels);

        // The step at 1 s both takes the snapshot and lets go of stick and touch. The snapshot
        // comes first, so it still shows the full push and the held touch.
        var moving = Snapshot(dump, "moving");
        Assert.Equal(1.0, moving.GetProperty("time").GetDouble(), 3);
        Assert.Equal(60, moving.GetProperty("frames").GetInt32());
        var fields = Player(moving).GetProperty("fields");
        Assert.Equal(1f, fields.GetProperty("lastHorizontal").GetSingle());
        Assert.True(fields.GetProperty("touchHeld").GetBoolean());
        // The touch is held for a whole second but goes down in one frame only, so it counts once.
        Assert.Equal(1, fields.GetProperty("touchDowns").GetInt32());
        // One second at full push: a unit of distance along x, before the step's release applies.
        Assert.Equal(1.0, Player(moving).GetProperty("position")[0].GetDouble(), 1);

        var end = Snapshot(dump, "end");
        var endFields = Player(end).GetProperty("fields");
        Assert.False(endFields.GetProperty("touchHeld").GetBoolean());
        Assert.Equal(0f, endFields.GetProperty("lastHorizontal").GetSingle());
        // Two steps at one moment tap the key in one frame: it goes down once.
        Assert.Equal(1, endFields.GetProperty("spaceTaps").GetInt32());
        // Two seconds at 60 frames each; the probe adds one in each Tick, so it must have ticked
        // in every frame.
        Assert.Equal(120, endFields.GetProperty("framesSeen").GetInt32());
        Assert.Equal(2.0, end.GetProperty("time").GetDouble(), 3);
        Assert.Contains("ran 120 frames", log);
    }

    [Fact]
    public void A_pointer_move_with_the_touch_held_is_a_drag_measured_as_the_mouse_is()
    {
        var dump = Run(ProbeScenes.WithPlayer(), """
            {"seconds": 2,
             "steps": [
               {"at": 0, "pointer": [100, 100]},
               {"at": 0.5, "touch": true},
               {"at": 1, "pointer": [140, 60]},
               {"at": 1.2, "snapshot": "dragged"},
               {"at": 1.5, "touch": false, "pointer": [400, 500]}
             ]}
            """, out _);

        // Forty pixels right and forty up at 720 lines: two units on each axis, up positive.
        var dragged = Player(Snapshot(dump, "dragged")).GetProperty("fields");
        // The position stays in pixels with y counted downward, while the drag is in axis units
        // with up positive: y going from 100 to 60 is a drag of +2, or 20 pixels a unit.
        Assert.Equal((140f, 60f), (dragged.GetProperty("pointerX").GetSingle(), dragged.GetProperty("pointerY").GetSingle()));
        Assert.Equal((2f, 2f), (dragged.GetProperty("dragX").GetSingle(), dragged.GetProperty("dragY").GetSingle()));
        // The jump to the first point came before the touch, and the last one with its release: neither drags.
        var end = Player(Snapshot(dump, "end")).GetProperty("fields");
        Assert.Equal((400f, 500f), (end.GetProperty("pointerX").GetSingle(), end.GetProperty("pointerY").GetSingle()));
        Assert.Equal((2f, 2f), (end.GetProperty("dragX").GetSingle(), end.GetProperty("dragY").GetSingle()));
    }

    [Fact]
    public void The_dump_holds_plain_fields_watched_objects_tags_and_the_store()
    {
        // With no steps, the dump holds just the closing snapshot. The seeded 50 shows up twice
        // below: in the store, and in the field the hub fills from the store when it is created.
        var dump = Run(ProbeScenes.WithPlayer(), """{"seconds": 0.5, "store": {"MoneyAmount": 50}, "watch": ["Shop", "Crate"]}""", out _);
        var end = Snapshot(dump, "end");

        var hub = end.GetProperty("behaviours").GetProperty("GameManager");
        Assert.Equal("Hub", hub.GetProperty("object").GetString());
        var hubFields = hub.GetProperty("fields");
        Assert.Equal(50, hubFields.GetProperty("moneyAmount").GetInt32());
        Assert.True(hubFields.GetProperty("gameIsRunning").GetBoolean());
        Assert.True(hubFields.TryGetProperty("startedAt", out _), "private fields are dumped too");
        // The field is a public Vector3, so it is its type and not its access that keeps it out.
        Assert.False(hubFields.TryGetProperty("notPlain", out _), "only integer, float, bool and string fields are dumped");
        Assert.False(hubFields.TryGetProperty("enabled", out _), "the engine's own fields are not the game's");

        var playerFields = Player(end).GetProperty("fields");
        Assert.Equal("calm", playerFields.GetProperty("Mood").GetString());
        foreach (var f in playerFields.EnumerateObject()) Assert.DoesNotContain("k__BackingField", f.Name);
        // Behaviours are listed by class. Canvas, rectangles and buttons are in the scene too but
        // must not appear.
        Assert.Equal(["GameManager", "PlayerController"], Names(end.GetProperty("behaviours")));

        var shop = end.GetProperty("objects").GetProperty("Shop");
        Assert.Equal(("Shop", 3, true), (shop.GetProperty("tag").GetString(), shop.GetProperty("layer").GetInt32(), shop.GetProperty("active").GetBoolean()));
        Assert.Equal([10.0, 0.0, 5.0], [.. shop.GetProperty("position").EnumerateArray().Select(v => v.GetDouble())]);
        Assert.False(end.GetProperty("objects").GetProperty("Crate").GetProperty("active").GetBoolean());

        // The hidden crate is not counted; the shop is.
        var tags = end.GetProperty("shownPerTag");
        Assert.Equal((1, 1), (tags.GetProperty("Shop").GetInt32(), tags.GetProperty("Player").GetInt32()));
        Assert.Equal(50, end.GetProperty("store").GetProperty("MoneyAmount").GetInt32());
    }

    [Fact]
    public void A_tap_holds_the_touch_for_one_frame_and_gives_back_the_held_touch()
    {
        // Presses add up as follows: the tap at 0.1 makes 1, the tap at 0.3 makes 2, and the touch
        // at 0.5 makes 3. The tap at 0.6 falls within that held touch and adds nothing.
        var dump = Run(ProbeScenes.WithPlayer(), """
            {"seconds": 1,
             "steps": [
               {"at": 0.1, "tap": true},
               {"at": 0.2, "snapshot": "after one tap"},
               {"at": 0.3, "tap": true},
               {"at": 0.5, "touch": true},
               {"at": 0.6, "tap": true},
               {"at": 0.7, "snapshot": "held"}
             ]}
            """, out _);
        var first = Player(Snapshot(dump, "after one tap")).GetProperty("fields");
        Assert.Equal(1, first.GetProperty("touchDowns").GetInt32());
        Assert.False(first.GetProperty("touchHeld").GetBoolean());
        // A tap while the touch is held adds no press and leaves it held.
        var held = Player(Snapshot(dump, "held")).GetProperty("fields");
        Assert.Equal(3, held.GetProperty("touchDowns").GetInt32());
        Assert.True(held.GetProperty("touchHeld").GetBoolean());
    }

    [Fact]
    public void Place_puts_the_player_at_a_named_object()
    {
        // Steps at the same moment run in the order written, so the snapshot sees the player
        // already moved. With no joystick input it then stays exactly on the shop's position.
        var dump = Run(ProbeScenes.WithPlayer(), """{"seconds": 1, "steps": [{"at": 0.5, "place": "Shop"}, {"at": 0.5, "snapshot": "placed"}]}""", out _);
        var position = Player(Snapshot(dump, "placed")).GetProperty("position");
        Assert.Equal([10.0, 0.0, 5.0], [.. position.EnumerateArray().Select(v => v.GetDouble())]);
    }

    [Fact]
    public void Press_clicks_the_shown_button_bound_to_the_operation()
    {
        // Each press calls the bound operation, so two at one moment both count: 5 + 10 + 10 = 25.
        // Key taps differ, as two in one frame merge into one.
        var dump = Run(ProbeScenes.WithPlayer(), """{"seconds": 1, "store": {"MoneyAmount": 5}, "steps": [{"at": 0.5, "press": "SellMeat"}, {"at": 0.5, "press": "SellMeat"}]}""", out _);
        var fields = Snapshot(dump, "end").GetProperty("behaviours").GetProperty("GameManager").GetProperty("fields");
        Assert.Equal(25, fields.GetProperty("moneyAmount").GetInt32());
    }

    [Fact]
    public void Press_with_an_argument_chooses_among_the_buttons_of_one_operation()
    {
        // Gun 2 is neither the field's starting 0 nor the first button's argument, so a press that
        // did nothing or took the first match would fail.
        var dump = Run(ProbeScenes.WithPlayer(), """{"seconds": 1, "steps": [{"at": 0.5, "press": "EquipGun", "argument": 2}]}""", out _);
        var fields = Snapshot(dump, "end").GetProperty("behaviours").GetProperty("GameManager").GetProperty("fields");
        Assert.Equal(2, fields.GetProperty("equippedGun").GetInt32());
    }

    /// <summary>
    /// These scripts are well formed; what is wrong shows only against the loaded scene, such as
    /// argument 3 when the buttons carry 1 and 2. Where a step is to blame, the message gives its
    /// number, counted from 1, and its time.
    /// </summary>
    [Theory]
    [InlineData("""{"seconds": 1, "steps": [{"at": 0.2, "press": "EquipGun"}]}""", "2 shown buttons are bound to it")]
    [InlineData("""{"seconds": 1, "steps": [{"at": 0.2, "press": "EquipGun", "argument": 3}]}""", "with argument 3")]
    [InlineData("""{"seconds": 1, "steps": [{"at": 0.2, "press": "BuyShotgun"}]}""", "step 1 (at 0.2 s): Cannot press \"BuyShotgun\": no button is bound to it")]
    [InlineData("""{"seconds": 1, "steps": [{"at": 0.5, "place": "Saloon"}]}""", "step 1 (at 0.5 s): scene 0 has no object named \"Saloon\"")]
    [InlineData("""{"seconds": 1, "watch": ["Saloon"]}""", "watches \"Saloon\"")]
    [InlineData("""{"scene": 3, "seconds": 1}""", "there is no scene 3")]
    public void Run_time_mistakes_in_a_script_are_refused(string script, string expected)
    {
        var e = Assert.Throws<UsageException>(() => Run(ProbeScenes.WithPlayer(), script, out _));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Place_without_a_player_says_so()
    {
        // This scene still has the shop, so the missing player is the only thing that can stop the
        // step.
        var e = Assert.Throws<UsageException>(() => Run(ProbeScenes.WithoutPlayer(), """{"seconds": 1, "steps": [{"at": 0, "place": "Shop"}]}""", out _));
        Assert.Contains("has no PlayerController", e.Message);
    }

    [Fact]
    public void A_screenshot_draws_its_randomness_as_a_headless_run_of_its_script_does_and_play_varies()
    {
        // With the same seed, a screenshot shows the same random outcomes that a headless dump of
        // its script records.
        Assert.Equal(HeadlessRunner.RandomSeed, Dustwater.Window.GameWindow.RandomSeedFor(RunMode.Screenshot));
        // A measurement's runs compare; each played session draws its own.
        Assert.Equal(HeadlessRunner.RandomSeed, Dustwater.Window.GameWindow.RandomSeedFor(RunMode.BenchFps));
        // No fixed number can be expected for a played session, so two draws are compared with
        // each other.
        Assert.NotEqual(Dustwater.Window.GameWindow.RandomSeedFor(RunMode.Window), Dustwater.Window.GameWindow.RandomSeedFor(RunMode.Window));
    }

    [Fact]
    public void Equal_runs_write_equal_dumps()
    {
        const string script = """{"seconds": 1, "steps": [{"at": 0, "joystick": [0.5, 0.5], "touch": true}, {"at": 0.5, "snapshot": "half"}]}""";
        // The raw text is compared, so the order of entries and the way numbers are written must
        // repeat as well as the values. Anything taken from the real clock would break this.
        var a = Run(ProbeScenes.WithPlayer(), script, out _).GetRawText();
        var b = Run(ProbeScenes.WithPlayer(), script, out _).GetRawText();
        Assert.Equal(a, b);
    }

    /// <summary>
    /// Sorted by ordinal value, so a test can list the expected names without depending on the
    /// order in the dump.
    /// </summary>
    private static List<string> Names(JsonElement obj)
    {
        var names = new List<string>();
        foreach (var p in obj.EnumerateObject()) names.Add(p.Name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
