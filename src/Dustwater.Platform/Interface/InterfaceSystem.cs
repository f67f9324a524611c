using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// The interface of a scene as the hosts see it: the shown elements in draw order (canvases by sort
/// order, then each canvas's tree depth first, an object's own elements before its children's), the
/// shown off-screen arrows (drawn over everything), the shown rope lines (drawn with the world), the
/// pointer hit test and clicking, and pressing buttons by operation name. It also moves flying icons
/// once per frame, after the routines and delayed calls.
/// </summary>
public sealed class InterfaceSystem : SceneSystem
{
    private readonly List<UiCanvas> canvases = new();
    private readonly List<OffScreenIndicator> indicators = new();
    private readonly List<RopeLine> ropes = new();
    private readonly List<UiFlyingIcon> flyers = new();
    private readonly List<UiCanvas> drawnCanvases = new();
    private readonly List<UiElement> elements = new();
    private readonly List<OffScreenIndicator> shownIndicators = new();
    private readonly List<RopeLine> shownRopes = new();
    private readonly List<int> canvasStarts = new();
    private readonly List<(PixelRect Rect, int Order)> covers = new();
    private PointerRouter? pointer;

    public override int Order => 1000;

    /// <summary>The cue every button click plays (flat), or empty for silent buttons.</summary>
    public string ClickCue { get; set; } = "";

    public Vector2 ScreenSize => Scene.Engine.Input.ScreenSize;

    /// <summary>The camera the interface projects through: the scene's main camera while it is shown.</summary>
    public Camera? Camera => Rendering.Camera.MainOf(Scene);

    // Registration (by the parts themselves, on creation) -----------------------------------------

    internal void Register(UiCanvas canvas) => AddOnce(canvases, canvas);
    internal void Register(OffScreenIndicator indicator) => AddOnce(indicators, indicator);
    internal void Register(RopeLine rope) => AddOnce(ropes, rope);
    internal void Register(UiFlyingIcon icon) => AddOnce(flyers, icon);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }

    // What to draw --------------------------------------------------------------------------------

    /// <summary>Every shown element in draw order; later ones are drawn over earlier ones.</summary>
    public IReadOnlyList<UiElement> ShownElements()
    {
        RefreshElements();
        return elements;
    }

    /// <summary>Every off-screen arrow that shows now.</summary>
    public IReadOnlyList<OffScreenIndicator> ShownIndicators()
    {
        shownIndicators.Clear();
        indicators.RemoveAll(static i => i.Destroyed);
        for (var i = 0; i < indicators.Count; i++)
            if (indicators[i].Placement.IsShown) shownIndicators.Add(indicators[i]);
        return shownIndicators;
    }

    /// <summary>Every rope line that shows now.</summary>
    public IReadOnlyList<RopeLine> ShownRopeLines()
    {
        shownRopes.Clear();
        ropes.RemoveAll(static r => r.Destroyed);
        for (var i = 0; i < ropes.Count; i++)
            if (ropes[i].IsShown) shownRopes.Add(ropes[i]);
        return shownRopes;
    }

    private void RefreshElements()
    {
        elements.Clear();
        drawnCanvases.Clear();
        canvases.RemoveAll(static c => c.Destroyed);
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || c.SceneObject.Parent?.GetComponentInParent<UiCanvas>() is not null) continue;
            // Insertion keeps creation order among canvases of the same sort order.
            var at = drawnCanvases.Count;
            while (at > 0 && drawnCanvases[at - 1].SortOrder > c.SortOrder) at--;
            drawnCanvases.Insert(at, c);
        }
        canvasStarts.Clear();
        for (var i = 0; i < drawnCanvases.Count; i++)
        {
            canvasStarts.Add(elements.Count);
            Collect(drawnCanvases[i].SceneObject);
        }
        canvasStarts.Add(elements.Count);
        LeaveOutCanvasesThatGiveWay();
    }

    /// <summary>Drops the elements of every canvas that gives way and lies under a panel or button of a higher canvas.</summary>
    private void LeaveOutCanvasesThatGiveWay()
    {
        covers.Clear();
        var anyGivesWay = false;
        for (var c = 0; c < drawnCanvases.Count; c++)
        {
            if (drawnCanvases[c].GivesWay)
            {
                anyGivesWay = true;
                continue;
            }
            for (var i = canvasStarts[c]; i < canvasStarts[c + 1]; i++)
                if (elements[i] is UiPanel or UiButton) covers.Add((elements[i].ScreenRect, drawnCanvases[c].SortOrder));
        }
        if (!anyGivesWay || covers.Count == 0) return;
        var kept = 0;
        for (var c = 0; c < drawnCanvases.Count; c++)
        {
            var (start, end) = (canvasStarts[c], canvasStarts[c + 1]);
            if (IsCovered(drawnCanvases[c])) continue;
            for (var i = start; i < end; i++) elements[kept++] = elements[i];
        }
        elements.RemoveRange(kept, elements.Count - kept);
    }

    /// <summary>Reference pixels a canvas that gives way keeps clear of the screen's panels and buttons.</summary>
    public const float GiveWayMargin = 12f;

    private bool IsCovered(UiCanvas canvas)
    {
        if (!canvas.GivesWay || canvas.GetComponent<UiRect>() is not { } rect) return false;
        // Squeezed into the strip between a panel and the screen's edge, a sign reads as tangled with it too.
        var margin = GiveWayMargin * UiCanvas.DefaultScaleFor(ScreenSize);
        var own = rect.ScreenRect;
        for (var i = 0; i < covers.Count; i++)
            if (covers[i].Order > canvas.SortOrder && Near(own, covers[i].Rect, margin)) return true;
        return false;
    }

    private static bool Near(PixelRect a, PixelRect b, float margin) =>
        a.X < b.X + b.Width + margin && b.X < a.X + a.Width + margin && a.Y < b.Y + b.Height + margin && b.Y < a.Y + a.Height + margin;

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var cs = obj.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is UiElement e && e.IsShown) elements.Add(e);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).SceneObject);
    }

    // Pointer -------------------------------------------------------------------------------------

    /// <summary>The topmost shown element under a screen point that stops the pointer, or null.</summary>
    public UiElement? HitTest(Vector2 point)
    {
        RefreshElements();
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.BlocksPointer && e.ScreenRect.Contains(point)) return e;
        }
        return null;
    }

    /// <summary>The shown button under a screen point, topmost first, or null when something else is on top.</summary>
    public UiButton? ButtonAt(Vector2 point) => HandlerAt(point) as UiButton;

    /// <summary>The button or joystick that takes a press at a point: the hit element or the nearest one above it.</summary>
    internal UiElement? HandlerAt(Vector2 point)
    {
        var hit = HitTest(point);
        for (var obj = hit?.SceneObject; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<UiButton>() is { } b && b.IsShown) return b;
            if (obj.GetComponent<UiJoystick>() is { } j && j.IsShown) return j;
            if (obj.GetComponent<UiCanvas>() is not null) break;
        }
        return null;
    }

    /// <summary>Clicks the button at a screen point at once; returns whether a button took it.</summary>
    public bool Click(Vector2 point) => ButtonAt(point) is { } b && b.Click();

    /// <summary>
    /// The desktop host's pointer, once per frame before the frame runs: where it is and whether the
    /// touch is held. Buttons click on release over the button they were pressed on; the joystick drags.
    /// </summary>
    public void HandlePointer(Vector2 point, bool held) => (pointer ??= new PointerRouter(this)).Update(point, held);

    // Tests and the headless runner ---------------------------------------------------------------

    /// <summary>
    /// Clicks the shown button bound to an operation (the method name). With several shown, the
    /// argument picks one. Throws, naming the operation, when no shown button is bound to it, when the
    /// choice is ambiguous, or when the button is not interactable.
    /// </summary>
    public UiButton Press(string operation, int? argument = null)
    {
        var all = new List<UiButton>();
        Scene.FindAll(all);
        var shown = all.FindAll(b => b.Operation == operation && b.IsShown && (argument is null || b.Argument == argument));
        if (shown.Count == 0)
        {
            var hidden = all.FindAll(b => b.Operation == operation);
            var why = hidden.Count == 0 ? "no button is bound to it" : $"the buttons bound to it are hidden ({Names(hidden)})";
            var arg = argument is null ? "" : $" with argument {argument}";
            throw new InvalidOperationException($"Cannot press \"{operation}\"{arg}: {why}.");
        }
        if (shown.Count > 1)
            throw new InvalidOperationException($"Cannot press \"{operation}\": {shown.Count} shown buttons are bound to it ({Names(shown)}); give the argument to choose.");
        var button = shown[0];
        if (!button.Interactable) throw new InvalidOperationException($"Cannot press \"{operation}\": the button {button.Name} is not interactable.");
        button.Click();
        return button;
    }

    /// <summary>The shown label on the object of a name, or null.</summary>
    public UiLabel? FindLabel(string objectName)
    {
        RefreshElements();
        for (var i = 0; i < elements.Count; i++)
            if (elements[i] is UiLabel l && l.SceneObject.Name == objectName) return l;
        return null;
    }

    /// <summary>Every shown label, in draw order.</summary>
    public List<UiLabel> ShownLabels()
    {
        RefreshElements();
        var labels = new List<UiLabel>();
        for (var i = 0; i < elements.Count; i++)
            if (elements[i] is UiLabel l) labels.Add(l);
        return labels;
    }

    private static string Names(List<UiButton> buttons) => string.Join(", ", buttons.ConvertAll(b => b.Name));

    // The frame -----------------------------------------------------------------------------------

    public override void LateStep(float dt)
    {
        for (var i = 0; i < flyers.Count; i++) flyers[i].Advance(dt);
        flyers.RemoveAll(static f => !f.IsFlying);
    }

    public override void OnUnload()
    {
        pointer?.Release();
        canvases.Clear();
        indicators.Clear();
        ropes.Clear();
        flyers.Clear();
    }
}
