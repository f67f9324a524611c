/*
 * Builds the small scenes the headless runner's tests play, registered as scene 0. Common makes
 * the hub, the buttons bound to it, the shop and the crate, and WithPlayer adds the player on top,
 * so the two scenes differ only in that.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Tests.Headless.Fixture;

/// <summary>A scene with the stand-in player and hub, a shop to walk to, and a hidden crate.</summary>
public static class ProbeScenes
{
    public static SceneRegistry WithPlayer() => new SceneRegistry().Add(0, "probe", scene =>
    {
        Common(scene);
        var player = scene.CreateObject("Cowboy", new Vector3(0, 0, 0));
        player.Tag = "Player";
        player.AddComponent<PlayerController>();
    });

    public static SceneRegistry WithoutPlayer() => new SceneRegistry().Add(0, "probe", Common);

    private static void Common(Scene scene)
    {
        var hub = scene.CreateObject("Hub").AddComponent<GameManager>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var sell = canvas.AddChild("SellButton");
        sell.AddComponent<UiRect>().Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 80));
        sell.AddComponent<UiButton>().Bind(hub, nameof(GameManager.SellMeat));
        // Both buttons name the same operation and differ only in their argument, so a press of
        // EquipGun without one is ambiguous.
        for (var gun = 1; gun <= 2; gun++)
        {
            var equip = canvas.AddChild("EquipButton" + gun);
            equip.AddComponent<UiRect>().Place(new Vector2(0, 1), new Vector2(20 + gun * 220, -20), new Vector2(200, 80));
            equip.AddComponent<UiButton>().Bind(hub, nameof(GameManager.EquipGun), gun);
        }
        var shop = scene.CreateObject("Shop", new Vector3(10, 0, 5));
        shop.Tag = "Shop";
        shop.Layer = 3;
        var crate = scene.CreateObject("Crate", new Vector3(-2, 0, 0));
        // It shares the shop's tag while hidden, so a count of shown objects must give 1, not 2.
        crate.Tag = "Shop";
        crate.SetActive(false);
    }
}
