using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;
using Color = Raylib_cs.Color;

namespace Dustwater.Tests.Window;

/// <summary>
/// The sky fills only what the world leaves empty: it is not drawn at all when the ground fills the
/// view, is drawn behind what stands against it, and leaves no pixel undrawn past the ground's edge.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SkyTests : IDisposable
{
    private const float FloorHalf = 200f;
    private static readonly Vector3 PostAt = new(0, 0, 40);

    private static readonly Model Floor = new("floor", new ModelPart(Shape.Box, new Vector3(0, -0.5f, 0), new Vector3(FloorHalf * 2, 1, FloorHalf * 2), Rgba.FromHex(0xD9B27A)) { Surface = Surface.Sand });
    private static readonly Model Post = new("post", new ModelPart(Shape.Box, new Vector3(0, 20, 0), new Vector3(3, 40, 3), Rgba.FromHex(0xC02018)));

    private readonly WorldFrameRunner runner = new();

    /// <summary>A wide sand floor with a tall red post on it, seen from where the variant says.</summary>
    private static SceneRegistry Scenes(string variant) => new SceneRegistry().Add(0, "sky", scene =>
    {
        var floor = scene.CreateObject("Floor");
        floor.AddComponent<Renderer>().Model = Floor;
        floor.GetComponent<Renderer>()!.Static = true;
        scene.CreateObject("Post", PostAt).AddComponent<Renderer>().Model = Post;
        var (from, to) = variant switch
        {
            // Looking down into the middle of the floor: the floor fills the view.
            "down" => (new Vector3(0, 25, -10), new Vector3(0, 0, 10)),
            // Looking out level: the post stands against the sky.
            "level" => (new Vector3(0, 2, -20), new Vector3(0, 12, 40)),
            // Looking down past the floor's far edge.
            "edge" => (new Vector3(0, 25, FloorHalf - 20), new Vector3(0, 0, FloorHalf + 20)),
            _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such view"),
        };
        var camera = scene.CreateObject("MainCamera", from);
        camera.Transform.Rotation = Mathx.LookRotation(to - from, Vector3.UnitY);
        scene.MainCamera = camera.AddComponent<Camera>();
    });

    private static bool IsSkyBlue(Color c) => c.B > c.R + 30;

    [WindowFact]
    public void Where_the_ground_fills_the_view_the_sky_is_not_drawn()
    {
        using var down = runner.Run(Scenes, "down", 3, batchStatics: true);
        Assert.False(down.SkyDrawn, "the floor fills the view, so there is no sky to draw");
        for (var y = 0; y < down.Picture.Height; y += 20)
            for (var x = 0; x < down.Picture.Width; x += 20)
                Assert.False(IsSkyBlue(down.Picture.At(x, y)), $"({x}, {y}) shows sky: {down.Picture.At(x, y)}");
    }

    [WindowFact]
    public void The_sky_is_drawn_behind_what_stands_against_it_and_past_the_edge_of_the_ground()
    {
        using var level = runner.Run(Scenes, "level", 3, batchStatics: true);
        Assert.True(level.SkyDrawn);
        var top = level.Picture.At(100, 4);
        Assert.True(IsSkyBlue(top), $"the top of the view is sky: {top}");
        // The post rises into the sky's part of the view and keeps its own red there.
        var post = level.Picture.At(level.Picture.Width / 2, 150);
        Assert.True(post.R > post.B + 60, $"the post shows in front of the sky: {post}");

        using var edge = runner.Run(Scenes, "edge", 3, batchStatics: true);
        Assert.True(edge.SkyDrawn, "past the floor's edge the sky shows");
        for (var y = 0; y < edge.Picture.Height; y += 16)
            for (var x = 0; x < edge.Picture.Width; x += 16)
            {
                var c = edge.Picture.At(x, y);
                Assert.True(c.R + c.G + c.B > 60, $"({x}, {y}) was left undrawn: {c}");
            }
    }

    public void Dispose() => runner.Dispose();
}
