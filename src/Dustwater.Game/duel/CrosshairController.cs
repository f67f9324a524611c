using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>
/// The duel's crosshair. A drag anywhere on the screen moves it by the drag (not to the touch point);
/// the joystick moves it too. A ray from the main camera through it, at most 50 units long, finds the
/// point aimed at; the crosshair turns red over a standing opponent. Lifting the touch makes the cowboy
/// draw and fire at that point. Where the ray hits nothing the last point aimed at is kept, and before
/// any hit that is the world origin.
/// </summary>
/// <remarks>
/// Screen positions here are the engine's: pixels from the top left, y down. The crosshair starts
/// 300 reference pixels above the bottom edge, and a pointer movement up (a positive vertical axis)
/// moves it up.
/// </remarks>
public sealed class CrosshairController : Behaviour
{
    public const float RayLength = 50f;

    /// <summary>The crosshair keeps this far inside the screen's edges, in reference pixels.</summary>
    public const float EdgeGap = 20f;

    public const float StartAboveBottom = 300f;

    public static readonly Rgba OverOpponent = new(225, 30, 30);
    public static readonly Rgba Elsewhere = new(25, 20, 18);

    public bool moving;
    public SceneObject? crosshairCon;
    public PlayerController? playerController;

    /// <summary>Reference pixels per unit of pointer movement.</summary>
    public float swipePower;

    public float desiredTranslateX;
    public float desiredTranslateY;
    public Vector2 screenBounds;
    public float circleSize = 50f;
    public int layerMask;
    public Vector3 bulletDir;
    public bool itsSlowMotion;
    public UiImage? mainImage;

    /// <summary>Reference pixels per second the joystick moves the crosshair at full deflection.</summary>
    public float stickSpeed = 650f;

    /// <summary>The touch held now has moved the pointer: it drags, and the joystick it also drives is not read.</summary>
    [NotCopied] private bool dragging;

    [NotCopied] private Vector2 lastStick;

    protected override void OnShow()
    {
        moving = true;
        itsSlowMotion = true;
        screenBounds = Input.ScreenSize;
        desiredTranslateX = screenBounds.X / 2;
        desiredTranslateY = screenBounds.Y - StartAboveBottom * Scale;
        dragging = false;
        lastStick = Input.Joystick;
        if (mainImage is not null) mainImage.Color = Elsewhere;
        Place();
    }

    protected override void Tick()
    {
        if (!moving) return;
        screenBounds = Input.ScreenSize;
        Move();
        Place();
        Aim();
        var stick = Input.Joystick;
        if (Input.TouchWentUp && ReleaseIsAShot(stick))
        {
            if (playerController is not null) playerController.duelBulletDir = bulletDir;
            playerController?.StartShootingForDuel();
            if (itsSlowMotion) NormalMotion();
        }
        if (!Input.TouchHeld) dragging = false;
        lastStick = stick;
    }

    /// <summary>Game time back to normal speed, and the physics step with it.</summary>
    public void NormalMotion()
    {
        Time.TimeScale = 1;
        Time.FixedStep = PlayerController.NormalFixedStep * Time.TimeScale;
        itsSlowMotion = false;
    }

    private void Move()
    {
        var scale = Scale;
        if (Input.TouchHeld)
        {
            var drag = Input.PointerAxes;
            if (drag != Vector2.Zero) dragging = true;
            desiredTranslateX += drag.X * swipePower * scale;
            desiredTranslateY -= drag.Y * swipePower * scale;
        }
        var stick = Input.Joystick;
        if (!dragging && stick != Vector2.Zero)
        {
            var step = stickSpeed * scale * Time.FrameDeltaTime;
            desiredTranslateX += stick.X * step;
            desiredTranslateY -= stick.Y * step;
        }
        var margin = (circleSize + EdgeGap) * scale;
        desiredTranslateX = Math.Clamp(desiredTranslateX, margin, MathF.Max(margin, screenBounds.X - margin));
        desiredTranslateY = Math.Clamp(desiredTranslateY, margin, MathF.Max(margin, screenBounds.Y - margin));
    }

    /// <summary>
    /// A drag or a tap fires when the touch lifts. A touch that only steered the joystick does not: the
    /// movement keys count as a held touch, and letting go of them (the joystick falling back to rest
    /// in the same frame) is steering, not a shot.
    /// </summary>
    private bool ReleaseIsAShot(Vector2 stick) => dragging || !(lastStick != Vector2.Zero && stick == Vector2.Zero);

    private void Place()
    {
        var rect = crosshairCon?.GetComponent<UiRect>();
        if (rect is not null) rect.ScreenPosition = new Vector2(desiredTranslateX, desiredTranslateY);
    }

    private void Aim()
    {
        var camera = Camera.MainOf(Scene);
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(AimedScreenPoint);
        if (!Physics.Raycast(Scene, ray.Origin, ray.Direction, RayLength, layerMask, out var hit)) return;
        bulletDir = hit.Point;
        if (mainImage is not null) mainImage.Color = hit.Collider.SceneObject.CompareTag(DuelManager.DuelEnemyTag) ? OverOpponent : Elsewhere;
    }

    /// <summary>The screen point of the crosshair itself, which rides on its holder.</summary>
    private Vector2 AimedScreenPoint =>
        GetComponent<UiRect>() is { } own ? own.ScreenPosition : new Vector2(desiredTranslateX, desiredTranslateY);

    /// <summary>Screen pixels per reference pixel, as the interface is scaled now.</summary>
    private float Scale => crosshairCon?.GetComponent<UiRect>() is { } rect ? rect.Placement.Scale.X : 1f;
}
