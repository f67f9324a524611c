using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>The four scenes of the game's cycle, 0 to 3, all built on the one map.</summary>
public static class GameScenes
{
    public const int Count = 4;

    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            registry.Add(index, $"Dustwater {index}", scene => Build(scene, index));
        }
        return registry;
    }

    // The first bare layout: ground, a camera and a marker. The world builders replace this.
    private static void Build(Scene scene, int index)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.AddComponent<Renderer>().Model = new Model("ground", new ModelPart(Shape.Box, new Vector3(0, -0.05f, 0), new Vector3(200, 0.1f, 200), Rgba.FromHex(0xC9A46A)));
        var camera = scene.CreateObject("MainCamera", new Vector3(0, 12, -18));
        camera.Transform.LookAt(Vector3.Zero);
        scene.MainCamera = camera.AddComponent<Camera>();
        _ = index;
    }
}
