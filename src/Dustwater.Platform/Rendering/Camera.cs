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
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600f;

    /// <summary>A fixed viewport in pixels; null follows the screen size the host reports.</summary>
    public Vector2? ViewportSize { get; set; }

    /// <summary>The viewport in pixels the camera projects into now.</summary>
    public Vector2 Viewport => ViewportSize ?? (IsAttached ? Engine.Input.ScreenSize : InputState.DefaultScreenSize);

    /// <summary>The projection of the camera's current pose.</summary>
    public ViewProjection Projection => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far, Viewport);

    public ScreenPoint WorldToScreen(Vector3 world) => Projection.WorldToScreen(world);

    public ScreenRay ScreenPointToRay(Vector2 screen) => Projection.ScreenToRay(screen);

    /// <summary>The scene's main camera while its object is shown, otherwise null.</summary>
    public static Camera? MainOf(Scene scene)
    {
        var camera = scene.MainCamera;
        return camera is not null && camera.SceneObject.ActiveInHierarchy && !camera.SceneObject.IsDestroyed ? camera : null;
    }
}
