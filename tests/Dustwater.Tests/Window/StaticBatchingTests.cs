using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Window;

/// <summary>
/// Static scenery merged into chunks must look exactly like the same scenery drawn renderer by
/// renderer, and must follow the scene when a batched building is hidden, a hidden one is shown or a
/// "static" barrel is moved after all.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StaticBatchingTests : IDisposable
{
    /// <summary>The frame at which the scene is changed, long after the chunks were first built.</summary>
    private const int ChangeFrame = 12;

    /// <summary>Enough frames after the change for a moved renderer to settle back into a chunk.</summary>
    private const int Frames = ChangeFrame + 45;

    private static readonly Vector3 MovedBarrel = new(-4.5f, 0, -2.5f);

    private readonly WorldFrameRunner runner = new();

    private static readonly string[] Scenery =
        ["Ground", "Saloon", "Barn", "Barrel", "Barrel2", "Cactus", "FlashCrate", "GlassPane", "HiddenCrate", .. Enumerable.Range(0, 8).Select(i => $"Post{i}")];

    /// <summary>The showcase street with its scenery marked static; the effects (random from run to run) are left out.</summary>
    private static SceneRegistry Street(Action<Scene>? change = null) => ShowcaseScene.Registry(scene =>
    {
        foreach (var name in Scenery) scene.Find(name)!.GetComponent<Renderer>()!.Static = true;
        scene.Find("DustPuff")!.SetActive(false);
        scene.Find("MuzzleFlash")!.SetActive(false);
        change?.Invoke(scene);
    });

    /// <summary>The saloon goes, the hidden crate comes, a barrel is carried off.</summary>
    private static void Change(Scene scene)
    {
        scene.Find("Saloon")!.SetActive(false);
        scene.Find("HiddenCrate")!.SetActive(true);
        scene.Find("Barrel2")!.Transform.Position = MovedBarrel;
    }

    /// <summary>The scenes of these tests by name; each is built in its window's own process.</summary>
    private static SceneRegistry Scenes(string variant) => variant switch
    {
        "batched" or "single" or "unchanged" => Street(),
        "changed-late" => Street(scene => AtFrame.Add(scene, ChangeFrame, Change)),
        "changed-from-start" => Street(Change),
        "steady" => Street(scene => scene.Find("Horse")!.AddComponent<ShadowGroup>()),
        "ground-sand" => WithGround(Surface.Sand),
        "ground-plain" => WithGround(Surface.Plain),
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such scene"),
    };

    /// <summary>The street on a plain slab of the sand's colour, drawn with a surface.</summary>
    private static SceneRegistry WithGround(Surface surface)
    {
        var sandColour = ShowcaseScene.Ground.Parts[0].Color;
        var slab = new Model("slab", new ModelPart(Shape.Box, new Vector3(0, -0.05f, 0), new Vector3(240, 0.1f, 240), sandColour) { Surface = surface });
        return Street(scene => scene.Find("Ground")!.GetComponent<Renderer>()!.Model = slab);
    }

    [WindowFact]
    public void Batched_scenery_draws_the_same_picture_as_each_renderer_on_its_own_in_fewer_calls()
    {
        using var batched = runner.Run(Scenes, "batched", 8, batchStatics: true);
        using var single = runner.Run(Scenes, "single", 8, batchStatics: false);

        AssertSamePicture(single.Picture, batched.Picture);
        Assert.True(batched.Batched >= Scenery.Length - 3, $"the visible static renderers went into chunks ({batched.Batched})");
        Assert.True(batched.ChunkDraws > 0 && batched.MeshDraws < single.MeshDraws / 2, $"{batched.MeshDraws} mesh draws batched, {single.MeshDraws} one by one");
    }

    [WindowFact]
    public void Batched_scenery_follows_a_building_hidden_a_crate_shown_and_a_barrel_moved_after_batching()
    {
        using var changed = runner.Run(Scenes, "changed-late", Frames, batchStatics: true);
        using var reference = runner.Run(Scenes, "changed-from-start", Frames, batchStatics: false);
        using var unchanged = runner.Run(Scenes, "unchanged", Frames, batchStatics: true);

        AssertSamePicture(reference.Picture, changed.Picture);
        // And the change shows: the saloon's wall is gone, the crate and the barrel stand where they now are.
        AssertDiffers(unchanged.Picture, changed.Picture, new Vector3(-7, 2, 5.6f), "the hidden saloon");
        AssertDiffers(unchanged.Picture, changed.Picture, new Vector3(1, 0.5f, -6), "the crate shown");
        AssertDiffers(unchanged.Picture, changed.Picture, MovedBarrel + new Vector3(0, 0.5f, 0), "the moved barrel");
    }

    [WindowFact]
    public void A_steady_frame_with_batched_scenery_and_a_figure_shadow_allocates_nothing()
    {
        using var steady = runner.Run(Scenes, "steady", 200, batchStatics: true, measureFrom: 80);
        Assert.True(steady.ChunkDraws > 0, "the measured frames drew chunks");
        Assert.Equal(0, steady.Allocated);
    }

    [WindowFact]
    public void The_sand_is_not_one_flat_colour_but_a_plain_slab_of_the_same_colour_is()
    {
        using var sand = runner.Run(Scenes, "ground-sand", 4, batchStatics: true);
        using var plain = runner.Run(Scenes, "ground-plain", 4, batchStatics: true);

        // Rows of open ground across the lower screen, where each row is at about one distance.
        var plainSpread = RowSpread(plain.Picture);
        var sandSpread = RowSpread(sand.Picture);
        Assert.True(plainSpread <= 8, $"a plain slab is one colour along a row (it ranges {plainSpread})");
        Assert.True(sandSpread >= plainSpread + 12, $"sand varies along a row (it ranges {sandSpread}, plain {plainSpread})");
    }

    /// <summary>How far the brightness ranges along a screen row, every 8 pixels, on average over rows of the lower screen.</summary>
    private static float RowSpread(Picture picture)
    {
        var sum = 0;
        var rows = 0;
        for (var y = 580; y < picture.Height; y += 20, rows++)
        {
            int low = int.MaxValue, high = int.MinValue;
            for (var x = 0; x < picture.Width; x += 8)
            {
                var b = Picture.Brightness(picture.At(x, y));
                low = Math.Min(low, b);
                high = Math.Max(high, b);
            }
            sum += high - low;
        }
        return sum / (float)rows;
    }

    /// <summary>
    /// Every pixel alike within a small difference per channel, but for a very few: the same triangles
    /// placed by the chunk's world-space vertices and by the renderer's matrix can round an edge pixel
    /// differently.
    /// </summary>
    private static void AssertSamePicture(Picture expected, Picture actual)
    {
        const int tolerance = 6;
        var different = 0;
        var total = 0;
        for (var y = 0; y < expected.Height; y += 2)
        {
            for (var x = 0; x < expected.Width; x += 2)
            {
                var a = expected.At(x, y);
                var b = actual.At(x, y);
                total++;
                if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance) different++;
            }
        }
        Assert.True(different <= total / 500, $"{different} of {total} pixels differ");
    }

    private static void AssertDiffers(Picture before, Picture after, Vector3 world, string what)
    {
        var at = ShowcaseRenderer.ScreenOf(world);
        var a = before.At((int)at.X, (int)at.Y);
        var b = after.At((int)at.X, (int)at.Y);
        Assert.True(Math.Abs(Picture.Brightness(a) - Picture.Brightness(b)) > 30 || Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60, $"{what}: {a} before, {b} after");
    }

    public void Dispose() => runner.Dispose();
}
