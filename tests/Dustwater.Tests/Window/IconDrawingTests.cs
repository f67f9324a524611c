using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Window;

/// <summary>
/// The stocks' counters, the shop's entries and the gun panel show their goods by icon: each must be
/// a picture of its own, not the plain disc that an unknown name falls back to, or a new player reads
/// a red dot and a white dot where he should read meat and milk.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IconDrawingTests : IDisposable
{
    private const int Box = 100;
    private const int Gap = 16;
    private const int Top = 300;
    private static readonly string[] Icons = ["unknown", "revolver", "doublebul", "shotgun", "lock", "meat", "milk", "pumpkin", "tomato", "ring"];

    private readonly ShowcaseRenderer renderer = new();

    private static int Left(int i) => 60 + i * (Box + Gap);

    private static SceneRegistry Scenes(string variant) => ShowcaseScene.Registry(AddIconRow);

    private static void AddIconRow(Scene scene)
    {
        var canvas = scene.CreateObject("IconCanvas");
        canvas.AddComponent<UiCanvas>();
        var board = canvas.AddChild("Board");
        board.AddComponent<UiRect>().Stretch();
        board.AddComponent<UiPanel>().Color = new Rgba(0, 0, 0);
        for (var i = 0; i < Icons.Length; i++)
        {
            var icon = board.AddChild("Icon_" + Icons[i]);
            icon.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(Left(i), Top), new Vector2(Box, Box));
            var image = icon.AddComponent<UiImage>();
            image.Icon = Icons[i];
            image.Color = new Rgba(255, 255, 255);
        }
    }

    /// <summary>Which pixels of an icon's box the icon covers.</summary>
    private static bool[] Mask(Picture picture, int i)
    {
        var mask = new bool[Box * Box];
        for (var y = 0; y < Box; y++)
            for (var x = 0; x < Box; x++)
                mask[y * Box + x] = Picture.Brightness(picture.At(Left(i) + x, Top + y)) > 200;
        return mask;
    }

    [WindowFact]
    public void Every_goods_icon_and_each_gun_is_a_picture_of_its_own_and_not_the_plain_disc()
    {
        using var picture = renderer.Render(Scenes, "icons");
        var masks = new List<bool[]>();
        for (var i = 0; i < Icons.Length; i++) masks.Add(Mask(picture, i));

        var alike = new List<string>();
        for (var a = 1; a < Icons.Length; a++)
        {
            Assert.True(masks[a].Count(c => c) > Box * Box / 10, $"the {Icons[a]} icon is hardly drawn");
            for (var b = 0; b < a; b++)
            {
                var differing = 0;
                for (var p = 0; p < masks[a].Length; p++) if (masks[a][p] != masks[b][p]) differing++;
                if (differing < Box * Box / 12) alike.Add($"{Icons[a]} looks like {Icons[b]}");
            }
        }
        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }

    public void Dispose() => renderer.Dispose();
}
