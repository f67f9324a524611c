using System.Numerics;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Interface;

/// <summary>A headless scene built by the test, with a main camera at the origin looking along +z.</summary>
internal static class UiTestScene
{
    public static HeadlessHost Make(Action<Scene> build, float fieldOfView = 90)
    {
        var host = new HeadlessHost(new SceneRegistry().Add(0, "ui", scene =>
        {
            var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            camera.FieldOfView = fieldOfView;
            scene.MainCamera = camera;
            build(scene);
        }));
        return host.Load(0);
    }

    public static UiCanvas Canvas(Scene scene, string name = "Canvas") => scene.CreateObject(name).AddComponent<UiCanvas>();

    /// <summary>An object under a parent with a rectangle placed at an anchor (pivot at the same fraction).</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        parent.AddChild(name).AddComponent<UiRect>().Place(anchor, offset, size);
}

/// <summary>A behaviour with operations for buttons to call.</summary>
public sealed class ShopCounter : Scenes.Behaviour
{
    public int MeatSales;
    public int LastGun = -1;

    public void MeatSellButton() => MeatSales++;
    public void EquipGun(int gunIndex) => LastGun = gunIndex;
    public int NotAnOperation() => 0;
    public void MilkSellButtonLike() => MeatSales++;
}
