using System.Collections.Concurrent;
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>Split-rail fences and their gates. A run of fence lies along +x from its origin.</summary>
public static class FenceModels
{
    private static readonly ConcurrentDictionary<int, Model> Runs = new();

    /// <summary>A straight run of fence of a length (rounded to a tenth), with a post every 3 units or so.</summary>
    public static Model Run(float length) => Runs.GetOrAdd((int)MathF.Round(length * 10), MakeRun);

    private static Model MakeRun(int tenths)
    {
        var length = tenths / 10f;
        var posts = Math.Max(1, (int)MathF.Round(length / 3f));
        var parts = new List<ModelPart>
        {
            Box(V(length / 2, 0.62f, 0), V(length, 0.14f, 0.09f), Palette.Wood),
            Box(V(length / 2, 1.12f, 0), V(length, 0.14f, 0.09f), Palette.WoodLight),
        };
        for (var i = 0; i <= posts; i++)
            parts.Add(Box(V(length * i / posts, 0.7f, 0), V(0.2f, 1.4f, 0.2f), Palette.WoodDark));
        return new Model($"Fence{tenths}", [.. parts]);
    }

    /// <summary>A ranch gate of a width along x: tall posts, a name board above, both leaves swung open inward (+z).</summary>
    public static Model Gate(float width) => new($"Gate{width:0.#}",
        Box(V(-width / 2, 1.6f, 0), V(0.32f, 3.2f, 0.32f), Palette.WoodDark),
        Box(V(width / 2, 1.6f, 0), V(0.32f, 3.2f, 0.32f), Palette.WoodDark),
        Box(V(0, 3.1f, 0), V(width + 1f, 0.3f, 0.3f), Palette.WoodDark),
        Box(V(0, 2.55f, -0.06f), V(width * 0.6f, 0.6f, 0.1f), Palette.WoodLight),
        Box(V(0, 2.55f, -0.12f), V(width * 0.5f, 0.14f, 0.03f), Palette.BarnRed),
        Box(V(-width / 2 + 0.3f, 0.8f, width / 4), V(0.1f, 1.1f, width / 2 - 0.4f), Palette.WoodLight, V(0, 8, 0)),
        Box(V(width / 2 - 0.3f, 0.8f, width / 4), V(0.1f, 1.1f, width / 2 - 0.4f), Palette.WoodLight, V(0, -8, 0)));
}
