using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// A line across the top of the screen that tells the player about a problem outside the game (the
/// settings could not be read or saved) for some seconds of real time, over everything else.
/// </summary>
internal sealed class NoticeBar
{
    public const double ShowSeconds = 8;

    private string text = "";
    private double hidesAt;

    public string Text => text;

    public bool IsShown(double now) => text.Length > 0 && now < hidesAt;

    public void Show(string notice, double now)
    {
        text = notice;
        hidesAt = now + ShowSeconds;
    }

    public void Draw(TextPainter painter, UiScale ui, int width, double now)
    {
        if (!IsShown(now)) return;
        var size = MathF.Max(14f, ui.Size(22f));
        var measured = painter.Measure(text, size);
        var boxWidth = MathF.Min(width - 16f, measured.X + size * 2f);
        var box = new Rectangle((width - boxWidth) * 0.5f, ui.Size(10f), boxWidth, size * 2f);
        // The colours of the saved game's banner, so the two kinds of notice read alike.
        Raylib.DrawRectangleRounded(box, 0.4f, 8, new Color(122, 38, 28, 240));
        painter.Draw(text, new Vector2(width * 0.5f, box.Y + box.Height * 0.5f), size, new Color(255, 240, 225, 255), TextAlign.Centre, shadow: true);
    }
}
