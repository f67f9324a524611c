using System.Numerics;
using Dustwater.Platform.Input;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z), with its right axis (+x) as screen
/// right. It projects into the engine's screen unless <see cref="ViewportSize"/> says otherwise.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, on a screen of <see cref="NarrowestAspect"/> or wider.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest screen shape (width over height) whose whole width the camera keeps in view: on a
    /// narrower or portrait screen the vertical field of view opens so that the horizontal view stays
    /// that of this shape, instead of the world narrowing to a slit. 16:9 by default; null keeps the
    /// vertical field of view whatever the shape.
    /// </summary>
    public float? NarrowestAspect { get; set; } = 16f / 9f;

    /// <summary>The largest vertical field of view a narrow screen opens to, in degrees.</summary>
    public const float MaxFieldOfView = 170f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600f;

    /// <summary>A fixed viewport in pixels; null follows the screen size the host reports.</summary>
    public Vector2? ViewportSize { get; set; }

    /// <summary>The viewport in pixels the camera projects into now.</summary>
    public Vector2 Viewport => ViewportSize ?? (IsAttached ? Engine.Input.ScreenSize : InputState.DefaultScreenSize);

    /// <summary>The projection of the camera's current pose.</summary>
    public ViewProjection Projection => new(Transform.Position, Transform.Rotation, VerticalFieldOfViewFor(Viewport), Near, Far, Viewport);

    /// <summary>The vertical field of view in degrees on a viewport of this size (see <see cref="NarrowestAspect"/>).</summary>
    public float VerticalFieldOfViewFor(Vector2 viewport) => VerticalFieldOfView(FieldOfView, NarrowestAspect, viewport);

    public static float VerticalFieldOfView(float fieldOfView, float? narrowestAspect, Vector2 viewport)
    {
        var aspect = viewport.X / MathF.Max(viewport.Y, 1f);
        if (narrowestAspect is not { } narrowest || !(aspect > 0) || aspect >= narrowest) return fieldOfView;
        var halfTan = MathF.Tan(fieldOfView * 0.5f * Maths.Mathx.Deg2Rad) * narrowest / aspect;
        return MathF.Min(2f * MathF.Atan(halfTan) * Maths.Mathx.Rad2Deg, MaxFieldOfView);
    }

    public ScreenPoint WorldToScreen(Vector3 world) => Projection.WorldToScreen(world);

    public ScreenRay ScreenPointToRay(Vector2 screen) => Projection.ScreenToRay(screen);

    /// <summary>The scene's main camera while its object is shown, otherwise null.</summary>
    public static Camera? MainOf(Scene scene)
    {
        var camera = scene.MainCamera;
        return camera is not null && camera.SceneObject.ActiveInHierarchy && !camera.SceneObject.IsDestroyed ? camera : null;
    }
}
