using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>The small frames-per-second figure of the "Show fps" setting, in the top right corner.</summary>
internal sealed class FpsCounter(TextPainter text)
{
    private readonly Utf8Text line = new();
    private double smoothed = 1.0 / 60.0;

    public void Record(double frameSeconds)
    {
        if (frameSeconds > 0) smoothed += (frameSeconds - smoothed) * 0.1;
    }

    public void Draw(UiScale ui, int width, int height)
    {
        var size = MathF.Max(12f, ui.Size(18f));
        line.Clear().Append(1.0 / Math.Max(smoothed, 1e-6), "0").Append(" fps");
        text.Draw(line, new Vector2(width - size * 4.6f, size * 0.6f), size, new Color(255, 240, 214, 220));
    }
}
