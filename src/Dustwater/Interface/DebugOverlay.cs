using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// The F3 overlay at the bottom left: frames per second, frame time, simulation time of the last frame, objects in the
/// scene and what the frame drew. Its lines are built without strings so it costs nothing to leave on.
/// </summary>
internal sealed class DebugOverlay(TextPainter text)
{
    private const float Smoothing = 0.1f;
    private readonly Utf8Text line = new();
    private double frameSeconds = 1.0 / 60.0;
    private double simulationSeconds;

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Follows the frame times even while hidden, so the figures are settled when it opens.</summary>
    public void Record(double realFrameSeconds, Engine engine)
    {
        if (realFrameSeconds > 0) frameSeconds += (realFrameSeconds - frameSeconds) * Smoothing;
        simulationSeconds += (engine.LastSimulationSeconds - simulationSeconds) * Smoothing;
    }

    public void Draw(Engine engine, DrawStats stats, ModelMeshCache meshes, UiScale ui)
    {
        if (!Visible) return;
        var size = MathF.Max(14f, ui.Size(20f));
        var lineHeight = size * 1.25f;
        // Bottom left: the top left holds the game's counters, which the figures must not cover.
        var origin = new Vector2(ui.Size(12f), Raylib.GetScreenHeight() - ui.Size(12f) - lineHeight * 4 - 6);
        Raylib.DrawRectangleRounded(new Rectangle(origin.X - 8, origin.Y - 6, size * 17f, lineHeight * 4 + 12), 0.12f, 6, new Color(20, 12, 6, 170));
        var colour = new Color(255, 238, 200, 255);
        var objects = engine.ActiveScene?.Objects.Count ?? 0;

        line.Clear().Append("fps ").Append(1.0 / Math.Max(frameSeconds, 1e-6), "0").Append("   frame ").Append(frameSeconds * 1000.0, "0.00").Append(" ms");
        text.Draw(line, origin, size, colour);
        line.Clear().Append("simulation ").Append(simulationSeconds * 1000.0, "0.00").Append(" ms   time scale ").Append(engine.Time.TimeScale, "0.##");
        text.Draw(line, origin + new Vector2(0, lineHeight), size, colour);
        line.Clear().Append("objects ").Append(objects).Append("   scene ").Append(engine.ActiveSceneIndex);
        text.Draw(line, origin + new Vector2(0, lineHeight * 2), size, colour);
        line.Clear().Append("draw calls ").Append(stats.DrawCalls).Append("   meshes ").Append(stats.MeshDraws).Append("   culled ").Append(stats.Culled).Append("   models ").Append(meshes.Count);
        text.Draw(line, origin + new Vector2(0, lineHeight * 3), size, colour);
    }
}
