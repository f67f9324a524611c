using Dustwater.Platform.Interface;

namespace Dustwater.Interface;

/// <summary>
/// Numbers the interface's shown buttons in reading order, top row first and left to right within a
/// row, so the keys 1 to 9 and 0 press them and a gamepad's highlight steps through them. Buttons whose
/// middles are less than half a button apart in height share a row. Worked out once a frame into a
/// reused list.
/// </summary>
internal sealed class ButtonNumbering
{
    /// <summary>Number keys reach this many buttons; the highlight reaches them all.</summary>
    public const int KeyCount = 10;

    private readonly List<UiButton> buttons = new();
    private readonly List<UiButton> candidates = new();

    /// <summary>The shown buttons that a press would reach, in reading order.</summary>
    public IReadOnlyList<UiButton> Buttons => buttons;

    public void Update(InterfaceSystem? ui)
    {
        buttons.Clear();
        candidates.Clear();
        if (ui is null) return;
        var elements = ui.ShownElements();
        for (var i = 0; i < elements.Count; i++)
            if (elements[i] is UiButton { CanClick: true } b) candidates.Add(b);
        // The hit test lays the interface out again, so it runs after the walk over the shown elements.
        for (var i = 0; i < candidates.Count; i++)
            if (IsUncovered(ui, candidates[i])) Insert(candidates[i]);
    }

    /// <summary>The key that presses a button (1..9, then 0), or null for one past the tenth or not numbered.</summary>
    public char? KeyOf(UiButton button)
    {
        var at = IndexOf(button);
        return at < 0 || at >= KeyCount ? null : at == 9 ? '0' : (char)('1' + at);
    }

    public int IndexOf(UiButton button)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (ReferenceEquals(buttons[i], button)) return i;
        return -1;
    }

    /// <summary>The button of a number key (1..10), or null.</summary>
    public UiButton? ForNumber(int number) => number >= 1 && number <= Math.Min(KeyCount, buttons.Count) ? buttons[number - 1] : null;

    /// <summary>Only a button the pointer could reach counts: one under a panel drawn over it does not.</summary>
    private static bool IsUncovered(InterfaceSystem ui, UiButton button) => ui.ButtonAt(button.ScreenRect.Center) == button;

    private void Insert(UiButton b)
    {
        var at = buttons.Count;
        while (at > 0 && Before(b, buttons[at - 1])) at--;
        buttons.Insert(at, b);
    }

    private static bool Before(UiButton a, UiButton b)
    {
        var ra = a.ScreenRect;
        var rb = b.ScreenRect;
        var rowGap = MathF.Min(ra.Height, rb.Height) * 0.5f;
        var dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > rowGap) return dy < 0;
        return ra.Center.X < rb.Center.X;
    }
}
