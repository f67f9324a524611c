using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Moves its object's <see cref="UiRect"/> across the screen from a point to a target rectangle (a
/// stock's counter) over <see cref="Duration"/> seconds of game time, easing in and out, and follows
/// the target if it moves meanwhile. On arrival it calls <see cref="Arrived"/> and, by default, hides
/// its object. Hiding it mid-flight ends the flight without arriving; flying again restarts it.
/// The object needs a <see cref="UiRect"/>; draw it with a <see cref="UiImage"/> beside it.
/// </summary>
public sealed class UiFlyingIcon : Behaviour
{
    [NotCopied] private Vector2 from;
    [NotCopied] private Vector2 fixedTo;
    [NotCopied] private UiRect? toRect;
    [NotCopied] private float elapsed;

    public float Duration { get; set; } = 0.6f;
    public bool HideOnArrival { get; set; } = true;

    /// <summary>Called once when a flight ends at its target.</summary>
    public Action<UiFlyingIcon>? Arrived { get; set; }

    [field: NotCopied] public bool IsFlying { get; private set; }

    /// <summary>0 at the start of a flight, 1 on arrival.</summary>
    public float Progress => Duration <= 0 ? 1 : Mathx.Clamp01(elapsed / Duration);

    /// <summary>Shows the object at a screen point and starts it flying to a rectangle.</summary>
    public void Fly(Vector2 fromScreen, UiRect to) => Start(fromScreen, to, default);

    /// <summary>Shows the object at a screen point and starts it flying to another screen point.</summary>
    public void Fly(Vector2 fromScreen, Vector2 toScreen) => Start(fromScreen, null, toScreen);

    /// <summary>Starts at a world position seen through the main camera (a coin on the ground); returns false when there is no main camera.</summary>
    public bool FlyFromWorld(Vector3 world, UiRect to)
    {
        var camera = Camera.MainOf(Scene);
        if (camera is null) return false;
        Start(camera.WorldToScreen(world).Position, to, default);
        return true;
    }

    private void Start(Vector2 start, UiRect? target, Vector2 fixedTarget)
    {
        var rect = GetComponent<UiRect>() ?? throw new InvalidOperationException($"The flying icon on {Name} needs a UiRect to move.");
        from = start;
        toRect = target;
        fixedTo = fixedTarget;
        elapsed = 0;
        SceneObject.SetActive(true);
        rect.ScreenPosition = start;
        IsFlying = true;
        Scene.GetSystem<InterfaceSystem>().Register(this);
    }

    /// <summary>One step of the flight; the interface calls it once per frame with the frame time.</summary>
    internal void Advance(float dt)
    {
        if (!IsFlying) return;
        if (!IsActiveAndEnabled) { IsFlying = false; return; }
        elapsed += dt;
        var t = Progress;
        var eased = t * t * (3 - 2 * t);
        var to = toRect?.ScreenPosition ?? fixedTo;
        GetComponent<UiRect>()!.ScreenPosition = Vector2.Lerp(from, to, eased);
        if (t < 1) return;
        IsFlying = false;
        try { Arrived?.Invoke(this); }
        catch (Exception e) when (!Engine.RethrowHookErrors) { Engine.ReportHookError(this, e); }
        if (HideOnArrival && IsFlying == false) SceneObject.SetActive(false);
    }

    protected internal override void OnHide() => IsFlying = false;
}
