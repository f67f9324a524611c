using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Builds fences: straight runs between two points, and rectangles with openings.</summary>
internal static class FenceBuilder
{
    private const float Thickness = 0.4f;
    private const float Height = 1.4f;

    /// <summary>A straight run from one point to another, in the parent's frame, blocking walking along it.</summary>
    public static SceneObject Run(WorldContext ctx, SceneObject parent, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(-along.Z, along.X) * 180f / MathF.PI;
        var so = ctx.Object("Fence", from, parent);
        so.Transform.LocalRotation = Mathx.FromEuler(0, yaw, 0);
        PropBuilder.Scenery(so, FenceModels.Run(length));
        Bodies.Solid(so, new Vector3(length / 2, Height / 2, 0), new Vector3(length + Thickness, Height, Thickness));
        return so;
    }

    /// <summary>
    /// A rectangle of fence centred on the parent's origin (size x by z), with an opening of a width in
    /// the middle of its front side (-z); a width of 0 closes it.
    /// </summary>
    public static void Rectangle(WorldContext ctx, SceneObject parent, Vector2 size, float frontOpening, float backOpening = 0)
    {
        var hx = size.X / 2;
        var hz = size.Y / 2;
        Side(ctx, parent, new Vector3(-hx, 0, -hz), new Vector3(hx, 0, -hz), frontOpening);
        Side(ctx, parent, new Vector3(-hx, 0, hz), new Vector3(hx, 0, hz), backOpening);
        Run(ctx, parent, new Vector3(-hx, 0, -hz), new Vector3(-hx, 0, hz));
        Run(ctx, parent, new Vector3(hx, 0, -hz), new Vector3(hx, 0, hz));
    }

    private static void Side(WorldContext ctx, SceneObject parent, Vector3 a, Vector3 b, float opening)
    {
        if (opening <= 0) { Run(ctx, parent, a, b); return; }
        var mid = (a + b) / 2;
        var dir = Vector3.Normalize(b - a);
        Run(ctx, parent, a, mid - dir * opening / 2);
        Run(ctx, parent, mid + dir * opening / 2, b);
    }
}
