using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// A new player walks straight from the start toward what the first minutes ask of him: the bandits
/// the camera shows, the wagon's zone and its panel, the shop and the gun shop, or simply off in any
/// of the eight directions of the keys. Nothing solid (a rail, a crate, a lamp) may stand in such a
/// walk, or the cowboy stops against it for no reason he can see.
/// </summary>
public class FirstStepsTests
{
    /// <summary>The cowboy's half width and a height below his knees and above his hips.</summary>
    private const float HalfWidth = 0.35f;
    private static readonly float[] Heights = [0.3f, 1.2f];

    /// <summary>How far a first walk in one of the eight key directions goes unhindered.</summary>
    private const float FreeWalk = 5f;

    [Fact]
    public void The_walks_from_the_start_to_the_first_places_and_along_the_eight_key_directions_meet_nothing_solid()
    {
        var world = BuiltWorld.Load();
        var start = world.Places.Player.Start.Transform.Position;
        var walks = new List<(string Name, Vector3 To)>();
        foreach (var place in FirstPlaces(world.Places)) walks.Add((place.Name, place.Transform.Position));
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            walks.Add(($"key direction {i * 45} degrees", start + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * FreeWalk));
        }

        var solids = Physics.AllLayers & ~Physics.LayerMask(MapLayout.GroundLayer);
        var blocked = new List<string>();
        foreach (var (name, to) in walks)
            if (FirstSolidOnTheWay(world.Scene, start, to, solids) is { } solid) blocked.Add($"{name} runs into {solid}");
        Assert.True(blocked.Count == 0, string.Join("; ", blocked));
    }

    private static string? FirstSolidOnTheWay(Scene scene, Vector3 from, Vector3 to, int layers)
    {
        var way = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        var length = way.Length();
        var along = way / length;
        var side = new Vector3(along.Z, 0, -along.X) * HalfWidth;
        foreach (var height in Heights)
            foreach (var offset in new[] { -side, Vector3.Zero, side })
                if (Physics.Raycast(scene, from + offset + new Vector3(0, height, 0), along, length, layers, out var hit))
                    return hit.Collider.SceneObject.Name;
        return null;
    }

    private static IEnumerable<SceneObject> FirstPlaces(WorldPlaces w)
    {
        yield return w.Wilds.FirstEnemies.Members[0].Rig.Root;
        yield return w.Wilds.FirstEnemies.Members[1].Rig.Root;
        yield return w.Town.Wagon.Unlock.Zone;
        yield return w.Town.Wagon.PanelZone;
        yield return w.Town.Shop.PanelZone;
        yield return w.Town.GunShopPanelZone;
    }
}
