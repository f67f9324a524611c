using System.Numerics;
using Dustwater.Platform.Timing;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>What the player picked in the pause menu.</summary>
internal enum PauseChoice { None, Resume, Restart, Quit }

/// <summary>
/// The Esc menu: resume, restart the scene, quit. While it is open game time stands still (time
/// scale 0); closing it gives back the time scale the game had.
/// </summary>
internal sealed class PauseMenu
{
    public static readonly string[] Labels = ["Resume", "Restart scene", "Quit"];
    private static readonly PauseChoice[] Choices = [PauseChoice.Resume, PauseChoice.Restart, PauseChoice.Quit];

    private const float ButtonWidth = 340f;
    private const float ButtonHeight = 66f;
    private const float Gap = 18f;

    private float savedTimeScale = 1f;
    private int pressed = -1;

    public bool IsOpen { get; private set; }

    public void Open(GameTime time)
    {
        if (IsOpen) return;
        IsOpen = true;
        savedTimeScale = time.TimeScale;
        time.TimeScale = 0f;
        pressed = -1;
    }

    public void Close(GameTime time)
    {
        if (!IsOpen) return;
        IsOpen = false;
        time.TimeScale = savedTimeScale;
    }

    /// <summary>The button of each choice on the reference screen.</summary>
    public static Rectangle ButtonBox(int index)
    {
        var total = Labels.Length * ButtonHeight + (Labels.Length - 1) * Gap;
        var top = (UiScale.ReferenceHeight - total) * 0.5f + 40f;
        return new Rectangle((UiScale.ReferenceWidth - ButtonWidth) * 0.5f, top + index * (ButtonHeight + Gap), ButtonWidth, ButtonHeight);
    }

    /// <summary>The choice under a reference-screen point, or -1.</summary>
    public static int HitTest(Vector2 reference)
    {
        for (var i = 0; i < Labels.Length; i++)
            if (Raylib.CheckCollisionPointRec(reference, ButtonBox(i))) return i;
        return -1;
    }

    /// <summary>Follows the pointer; a choice is made when the button is released over the button it went down on.</summary>
    public PauseChoice Update(Vector2 pointerReference, bool wentDown, bool wentUp)
    {
        if (!IsOpen) return PauseChoice.None;
        var over = HitTest(pointerReference);
        if (wentDown) pressed = over;
        if (!wentUp) return PauseChoice.None;
        var choice = pressed >= 0 && pressed == over ? Choices[pressed] : PauseChoice.None;
        pressed = -1;
        return choice;
    }

    public void Draw(TextPainter text, UiScale ui, int width, int height, Vector2 pointerReference, bool buttonHeld)
    {
        if (!IsOpen) return;
        Raylib.DrawRectangle(0, 0, width, height, new Color(30, 16, 6, 150));
        var title = ui.ToScreen(new Vector2(UiScale.ReferenceWidth * 0.5f, ButtonBox(0).Y - 70f));
        text.Draw("Paused", title, ui.Size(56f), new Color(255, 236, 200, 255), TextAlign.Centre, shadow: true);
        var over = HitTest(pointerReference);
        for (var i = 0; i < Labels.Length; i++)
        {
            var state = i == over ? (buttonHeld && pressed == i ? ButtonState.Pressed : ButtonState.Hovered) : ButtonState.Idle;
            var r = ButtonBox(i);
            var at = ui.ToScreen(new Vector2(r.X, r.Y));
            var box = new Rectangle(at.X, at.Y, ui.Size(r.Width), ui.Size(r.Height));
            ButtonPainter.Draw(text, box, Labels[i], state, ButtonPainter.Wood, ui.Size(28f));
        }
    }
}
