using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Drawing;

/// <summary>
/// The matrices of one frame's view through a camera: the game's world is left-handed (x right,
/// y up, z forward), so the view mirrors z into the right-handed eye space of OpenGL. Matrices are
/// System.Numerics (row vectors); the projection maps depth to −1..1 as OpenGL expects.
/// </summary>
internal struct ViewCamera
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProjection;
    public Vector3 Position;
    public Vector3 Forward;
    public Vector3 Right;
    public Vector3 Up;
    public float ScreenWidth;
    public float ScreenHeight;
    public Frustum Frustum;

    /// <summary>The view from the camera's object, or a view of the origin from above when there is none.</summary>
    public static ViewCamera From(Camera? camera, float screenWidth, float screenHeight)
    {
        if (camera is null || !camera.SceneObject.ActiveInHierarchy)
            return Look(new Vector3(0, 20, -30), Quaternion.Normalize(Platform.Maths.Mathx.LookRotation(new Vector3(0, -20, 30), Vector3.UnitY)), 60f, 0.1f, 600f, screenWidth, screenHeight);
        var t = camera.Transform;
        return Look(t.Position, t.Rotation, camera.VerticalFieldOfViewFor(new Vector2(screenWidth, screenHeight)), camera.Near, camera.Far, screenWidth, screenHeight);
    }

    public static ViewCamera Look(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far, float screenWidth, float screenHeight)
    {
        near = MathF.Max(near, 0.001f);
        far = MathF.Max(far, near * 2f);
        screenWidth = MathF.Max(screenWidth, 1f);
        screenHeight = MathF.Max(screenHeight, 1f);
        var cameraWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraWorld, out var toCamera);
        var view = toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        var projection = Perspective(Math.Clamp(fovDegrees, 1f, 170f) * MathF.PI / 180f, screenWidth / screenHeight, near, far);
        var viewProjection = view * projection;
        return new ViewCamera
        {
            View = view,
            Projection = projection,
            ViewProjection = viewProjection,
            Position = position,
            Forward = Vector3.Transform(Vector3.UnitZ, rotation),
            Right = Vector3.Transform(Vector3.UnitX, rotation),
            Up = Vector3.Transform(Vector3.UnitY, rotation),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Frustum = Frustum.FromViewProjection(viewProjection),
        };
    }

    /// <summary>The OpenGL perspective projection (row-vector form, depth to −1..1).</summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovY * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A world point on the screen in pixels (top left origin); false when it is behind the camera.</summary>
    public readonly bool WorldToScreen(Vector3 world, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (clip.W <= 1e-5f)
        {
            screen = default;
            return false;
        }
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        screen = new Vector2((ndc.X * 0.5f + 0.5f) * ScreenWidth, (0.5f - ndc.Y * 0.5f) * ScreenHeight);
        return true;
    }

    /// <summary>Distance from the camera plane, for sizing things that face the camera.</summary>
    public readonly float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);
}

/// <summary>The six planes of a view, for skipping what cannot be seen.</summary>
internal struct Frustum
{
    private Vector4 left, right, bottom, top, near, far;

    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // Planes from the columns of a row-vector matrix (clip = v × M).
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalise(c4 + c1),
            right = Normalise(c4 - c1),
            bottom = Normalise(c4 + c2),
            top = Normalise(c4 - c2),
            near = Normalise(c4 + c3),
            far = Normalise(c4 - c3),
        };
    }

    private static Vector4 Normalise(Vector4 p)
    {
        var length = new Vector3(p.X, p.Y, p.Z).Length();
        return length > 0 ? p / length : p;
    }

    public readonly bool SphereVisible(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>Whether an axis-aligned box meets the view: for each plane, its corner farthest along the plane's normal is inside.</summary>
    public readonly bool BoxVisible(Vector3 min, Vector3 max) =>
        InFront(left, min, max) && InFront(right, min, max) && InFront(bottom, min, max)
        && InFront(top, min, max) && InFront(near, min, max) && InFront(far, min, max);

    private static bool InFront(Vector4 plane, Vector3 min, Vector3 max)
    {
        var x = plane.X >= 0 ? max.X : min.X;
        var y = plane.Y >= 0 ? max.Y : min.Y;
        var z = plane.Z >= 0 ? max.Z : min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0;
    }

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;
}
