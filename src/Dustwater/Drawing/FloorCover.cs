using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>The flat top of a sand slab in a model's own space: a rectangle at one height.</summary>
internal readonly record struct FloorRect(float MinX, float MinZ, float MaxX, float MaxZ, float Top)
{
    /// <summary>The widest unturned sand box of a model, whose top is open floor; null when it has none.</summary>
    public static FloorRect? Of(Model model)
    {
        FloorRect? best = null;
        var bestArea = 0f;
        foreach (var part in model.Parts)
        {
            if (part.Surface != Surface.Sand || part.Shape != Shape.Box) continue;
            if (part.Rotation != default && part.Rotation != Quaternion.Identity) continue;
            var half = Vector3.Abs(part.Size) * 0.5f;
            var area = half.X * half.Z;
            if (area <= bestArea) continue;
            bestArea = area;
            best = new FloorRect(part.Offset.X - half.X, part.Offset.Z - half.Z, part.Offset.X + half.X, part.Offset.Z + half.Z, part.Offset.Y + half.Y);
        }
        return best;
    }
}

/// <summary>A floor placed in the world: the four corners of its top, in order round it, all at one height.</summary>
internal readonly record struct FloorQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Top)
{
    /// <summary>The floor of a model at a pose; null when the pose tilts it (its top is then no longer level).</summary>
    public static FloorQuad? Place(FloorRect rect, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        if (up.Y < 0.9999f || scale.X == 0 || scale.Z == 0) return null;
        Vector2 At(float x, float z)
        {
            var p = position + Vector3.Transform(new Vector3(x, rect.Top, z) * scale, rotation);
            return new Vector2(p.X, p.Z);
        }
        var top = position.Y + rect.Top * scale.Y;
        return new FloorQuad(At(rect.MinX, rect.MinZ), At(rect.MaxX, rect.MinZ), At(rect.MaxX, rect.MaxZ), At(rect.MinX, rect.MaxZ), top);
    }

    /// <summary>
    /// Whether the floor fills the whole view: every ray through a corner of the screen meets the
    /// floor's plane nearer than the far plane and inside the floor. The rays through the screen fan
    /// out between the corner rays and the floor is convex, so the corners decide for every pixel.
    /// </summary>
    public bool FillsView(in ViewCamera view)
    {
        if (view.Position.Y <= Top) return false;
        Matrix4x4.Invert(view.ViewProjection, out var toWorld);
        return CornerHits(toWorld, view.Position, -1, -1) && CornerHits(toWorld, view.Position, 1, -1)
            && CornerHits(toWorld, view.Position, 1, 1) && CornerHits(toWorld, view.Position, -1, 1);
    }

    private bool CornerHits(in Matrix4x4 toWorld, Vector3 eye, float x, float y)
    {
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), toWorld);
        if (MathF.Abs(far.W) < 1e-12f) return false;
        var end = new Vector3(far.X, far.Y, far.Z) / far.W;
        // The ray must come down through the floor's height before it reaches the far plane.
        if (end.Y >= Top) return false;
        var t = (Top - eye.Y) / (end.Y - eye.Y);
        var hit = eye + (end - eye) * t;
        return Inside(new Vector2(hit.X, hit.Z));
    }

    /// <summary>Inside the quad, whichever way round its corners go, by a small margin.</summary>
    private bool Inside(Vector2 p)
    {
        const float Margin = 0.01f;
        var a = Side(A, B, p);
        var b = Side(B, C, p);
        var c = Side(C, D, p);
        var d = Side(D, A, p);
        return (a > Margin && b > Margin && c > Margin && d > Margin) || (a < -Margin && b < -Margin && c < -Margin && d < -Margin);
    }

    /// <summary>How far left of the edge from <paramref name="from"/> to <paramref name="to"/> the point lies, in metres.</summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 p)
    {
        var edge = to - from;
        var length = edge.Length();
        if (length < 1e-6f) return 0f;
        return (edge.X * (p.Y - from.Y) - edge.Y * (p.X - from.X)) / length;
    }
}
