using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// An interface icon that glides from where an item was taken to its stock's counter and adds one to
/// the stock when it gets there, telling the point it came from that its item has landed (the two are
/// saved together). The collection points reuse their icons in turn; an icon taken again while still on
/// its way first hands its item to the stock, so no item is lost to a short icon list.
/// </summary>
public abstract class StockIcon : Behaviour
{
    /// <summary>Screen distance in pixels at which an icon has arrived.</summary>
    public const float ArrivalDistance = 1f;

    /// <summary>A pile of icons arrives in a quick run; each one ticks softly.</summary>
    private const float IconArrivalVolume = 0.6f;

    public float movingSpeed;
    public GameManager? gameManager;

    /// <summary>The point the carried item was taken from, told when it lands.</summary>
    [NotCopied] private CollectionPoint? source;

    /// <summary>The counter the icon glides to.</summary>
    protected abstract SceneObject? EndPoint { get; }

    /// <summary>The sound of the item reaching its counter.</summary>
    protected virtual string ArrivalCue => SoundCues.Pickup;

    /// <summary>Adds the one item the icon carries to its stock.</summary>
    protected abstract void AddToStock(GameManager stocks);

    /// <summary>Shows the icon over a world point as the main camera sees it (in place when there is none).</summary>
    public void ShowAtWorld(Vector3 worldPosition, CollectionPoint? takenFrom = null)
    {
        var camera = Camera.MainOf(Scene);
        ShowAt(camera is null ? null : camera.WorldToScreen(worldPosition).Position, takenFrom);
    }

    /// <summary>Shows the icon at a screen point and sets it off toward its counter.</summary>
    public void ShowAt(Vector2? screenPosition, CollectionPoint? takenFrom = null)
    {
        if (SceneObject.ActiveSelf) Deliver();
        source = takenFrom;
        if (screenPosition is { } at && GetComponent<UiRect>() is { } rect) rect.ScreenPosition = at;
        SceneObject.SetActive(true);
    }

    protected override void PhysicsStep()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null || EndPoint is not { } end) return;
        var target = CentreOf(end);
        var position = StepToward(rect.ScreenPosition, target, movingSpeed * Time.DeltaTime);
        rect.ScreenPosition = position;
        if (Vector2.Distance(position, target) >= ArrivalDistance) return;
        Deliver();
        SceneObject.SetActive(false);
    }

    /// <summary>The middle of the counter on the screen.</summary>
    private static Vector2 CentreOf(SceneObject counter) =>
        counter.GetComponent<UiElement>() is { } element ? element.ScreenRect.Center
        : counter.GetComponent<UiRect>() is { } rect ? rect.ScreenRect.Center
        : Vector2.Zero;

    private void Deliver()
    {
        // The stock and the point's count are saved in one write.
        using var hold = Engine.HoldSaves();
        if (gameManager is not null)
        {
            AddToStock(gameManager);
            Sound.Play(ArrivalCue, IconArrivalVolume);
        }
        var from = source;
        source = null;
        from?.ItemLanded();
    }

    private static Vector2 StepToward(Vector2 from, Vector2 to, float maxStep)
    {
        var moved = Mathx.StepToward(new Vector3(from, 0), new Vector3(to, 0), maxStep);
        return new Vector2(moved.X, moved.Y);
    }
}
