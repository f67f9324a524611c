using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The rope lines of a scene (the lasso), drawn in the world as ribbons of their width that turn to
/// face the camera, all in one batch.
/// </summary>
internal sealed class RopeLayer : IWorldLayer
{
    public void Draw(Scene scene, in ViewCamera view, SceneLighting light, DrawStats stats)
    {
        var ui = scene.TryGetSystem<InterfaceSystem>();
        if (ui is null) return;
        var ropes = ui.ShownRopeLines();
        if (ropes.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < ropes.Count; i++) Rope(ropes[i], view);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        stats.Batches++;
    }

    private static void Rope(RopeLine rope, in ViewCamera view)
    {
        var points = rope.Points;
        var half = MathF.Max(rope.Width, 0.005f) * 0.5f;
        var c = rope.Color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            // Sideways to both the rope and the line of sight, so the ribbon shows its full width.
            var side = Vector3.Cross(along, (a + b) * 0.5f - view.Position);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * half : Vector3.UnitY * half;
            Vertex(a - side);
            Vertex(a + side);
            Vertex(b + side);
            Vertex(b - side);
        }
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
