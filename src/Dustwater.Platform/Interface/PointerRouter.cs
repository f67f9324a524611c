using System.Numerics;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Turns the desktop pointer into interface actions. A press that lands on a button holds it, and
/// lifting over the same button clicks it; a press that lands on the joystick's area starts a drag.
/// </summary>
internal sealed class PointerRouter(InterfaceSystem ui)
{
    private bool wasHeld;
    private UiButton? pressed;
    private UiJoystick? dragging;

    public void Update(Vector2 point, bool held)
    {
        if (held && !wasHeld) Down(point);
        else if (held) Move(point);
        else if (wasHeld) Up(point);
        wasHeld = held;
    }

    public void Release()
    {
        if (pressed is not null) pressed.IsHeldDown = false;
        pressed = null;
        dragging?.End();
        dragging = null;
        wasHeld = false;
    }

    private void Down(Vector2 point)
    {
        switch (ui.HandlerAt(point))
        {
            case UiButton button when button.CanClick:
                pressed = button;
                button.IsHeldDown = true;
                break;
            case UiJoystick joystick:
                dragging = joystick;
                joystick.Begin(point);
                break;
        }
    }

    private void Move(Vector2 point)
    {
        if (dragging is null) return;
        if (!dragging.IsShown || !dragging.IsDragging) { dragging.End(); dragging = null; return; }
        dragging.Drag(point);
    }

    private void Up(Vector2 point)
    {
        var button = pressed;
        Release();
        if (button is not null && button.CanClick && ui.HandlerAt(point) == button) button.Click();
    }
}
