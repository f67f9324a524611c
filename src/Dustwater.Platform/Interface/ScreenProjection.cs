using System.Numerics;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Where a world point lands on the screen. <see cref="InFront"/> is false for a point behind the
/// camera (or nearer than its near plane); its <see cref="Position"/> is then the projection of the
/// point mirrored through the camera's plane, which lies on the side of the screen the point is on.
/// </summary>
public readonly record struct ScreenPoint(Vector2 Position, float Depth, bool InFront);

/// <summary>A ray in world space; the direction has length 1.</summary>
public readonly record struct ScreenRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A perspective camera's projection between the world and the screen. The camera looks along its
/// forward axis (+z of its object); its right axis (+x) is screen right and its up axis (+y) screen
/// up. Screen points are pixels with the origin at the top left and y down.
/// </summary>
public readonly struct ViewProjection
{
    private const float MinimumDepth = 1e-4f;
    private readonly Quaternion inverseRotation;

    public ViewProjection(Vector3 position, Quaternion rotation, float verticalFieldOfViewDegrees, float near, float far, Vector2 viewport)
    {
        if (!(verticalFieldOfViewDegrees is > 0 and < 180)) throw new ArgumentOutOfRangeException(nameof(verticalFieldOfViewDegrees), verticalFieldOfViewDegrees, "The field of view lies between 0 and 180 degrees.");
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        inverseRotation = Quaternion.Conjugate(Rotation);
        Near = near;
        Far = far;
        Viewport = Vector2.Max(viewport, Vector2.One);
        FocalPixels = Viewport.Y * 0.5f / MathF.Tan(verticalFieldOfViewDegrees * 0.5f * Mathx.Deg2Rad);
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float Near { get; }
    public float Far { get; }
    public Vector2 Viewport { get; }

    /// <summary>Pixels per unit of lateral offset at depth 1.</summary>
    public float FocalPixels { get; }

    public Vector2 ScreenCenter => Viewport * 0.5f;

    /// <summary>A world point in the camera's own axes: x right, y up, z forward (the depth).</summary>
    public Vector3 ToView(Vector3 world) => Vector3.Transform(world - Position, inverseRotation);

    public ScreenPoint WorldToScreen(Vector3 world)
    {
        var v = ToView(world);
        var inFront = v.Z >= Near;
        var depth = MathF.Max(MathF.Abs(v.Z), MinimumDepth);
        var c = ScreenCenter;
        var position = new Vector2(c.X + v.X / depth * FocalPixels, c.Y - v.Y / depth * FocalPixels);
        return new ScreenPoint(position, v.Z, inFront);
    }

    /// <summary>Whether a world point is in front of the camera, within its far plane and inside the viewport.</summary>
    public bool IsVisible(Vector3 world)
    {
        var p = WorldToScreen(world);
        return p.InFront && p.Depth <= Far && new PixelRect(0, 0, Viewport.X, Viewport.Y).Contains(p.Position);
    }

    /// <summary>The ray from the near plane through a screen point, for picking.</summary>
    public ScreenRay ScreenToRay(Vector2 screen)
    {
        var c = ScreenCenter;
        var local = new Vector3((screen.X - c.X) / FocalPixels, -(screen.Y - c.Y) / FocalPixels, 1f);
        var origin = Position + Vector3.Transform(local * Near, Rotation);
        return new ScreenRay(origin, Vector3.Normalize(Vector3.Transform(local, Rotation)));
    }
}
