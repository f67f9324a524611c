using System.Globalization;
using System.Numerics;
using System.Text;

namespace Dustwater.Game.Tests.Progression.Autopilot;

/// <summary>
/// Writes what the autopilot's hands did as headless scripts, one for each start of the game with the
/// store it started from, so that a run can be watched in the program's screenshot mode (which plays
/// the same seeded frames): <c>DUSTWATER_AUTOPILOT_SCRIPTS=/tmp/run dotnet test --filter Autopilot</c>
/// writes /tmp/run-1.json, /tmp/run-2.json and so on; then
/// <c>dotnet run --project src/Dustwater -- --data-dir NEW --screenshot at.png --frames N --script /tmp/run-1.json</c>.
/// Only what changes is written; a step is placed half a frame before the frame it acts in.
/// </summary>
internal sealed class ScriptRecorder
{
    public const string PathVariable = "DUSTWATER_AUTOPILOT_SCRIPTS";

    private readonly string stem;
    private readonly StringBuilder steps = new();
    private string store = "";
    private int starts;
    private Vector2 stick;
    private bool touch;

    private ScriptRecorder(string stem) => this.stem = stem;

    /// <summary>A recorder when the variable names where to write, else none.</summary>
    public static ScriptRecorder? FromEnvironment() =>
        Environment.GetEnvironmentVariable(PathVariable) is { Length: > 0 } stem ? new ScriptRecorder(stem) : null;

    /// <summary>Writes the script of the start before, if any, and begins the next on what the store held.</summary>
    public void Started(IReadOnlyDictionary<string, int> saved)
    {
        Write();
        starts++;
        steps.Clear();
        (stick, touch) = (Vector2.Zero, false);
        var values = new StringBuilder();
        foreach (var (key, value) in saved) values.Append(CultureInfo.InvariantCulture, $"\"{key}\": {value}, ");
        store = values.ToString().TrimEnd(',', ' ');
    }

    public void Hands(int frame, Vector2 joystick, bool held)
    {
        if (joystick == stick && held == touch) return;
        (stick, touch) = (joystick, held);
        Step(frame, string.Create(CultureInfo.InvariantCulture, $"\"joystick\": [{joystick.X:R}, {joystick.Y:R}], \"touch\": {(held ? "true" : "false")}"));
    }

    public void Press(int frame, string operation) => Step(frame, $"\"press\": \"{operation}\"");

    public void Write()
    {
        if (starts == 0) return;
        File.WriteAllText($"{stem}-{starts}.json", $"{{\"store\": {{{store}}}, \"steps\": [\n{steps.ToString().TrimEnd(',', '\n')}\n]}}\n");
    }

    private void Step(int frame, string what) =>
        steps.Append(CultureInfo.InvariantCulture, $"{{\"at\": {(frame - 0.5) / 60:0.######}, {what}}},\n");
}
