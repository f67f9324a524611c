using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

public sealed record CowParts(Rig Rig, SceneObject Sensor, SceneObject ArrowToRanch, SceneObject Hearts);

/// <summary>
/// Builds a cow: "Sensor" (the cow's trigger volume that feels the player and the ranch), the arrow
/// that points the way to the ranch while the tutorial teaches herding, and the hearts it shows
/// while walking into the ranch; both hidden.
/// </summary>
public static class CowRig
{
    public const string SensorName = "Sensor";
    public const string ArrowName = "ArrowToRanch";
    public const string HeartsName = "Hearts";

    public static CowParts Build(Scene scene, string name, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = AnimalRig.Build(scene, name, AnimalModels.Cow, parent, position, yaw);
        var sensor = scene.CreateObject(SensorName, rig.Root);
        sensor.Transform.LocalPosition = new Vector3(0, 1, 0);
        var arrow = scene.CreateObject(ArrowName, rig.Root);
        arrow.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        arrow.AddComponent<Renderer>().Model = PropModels.PointerArrow;
        arrow.SetActive(false);
        var hearts = scene.CreateObject(HeartsName, rig.Root);
        hearts.Transform.LocalPosition = new Vector3(0, 2.1f, 0.5f);
        hearts.AddComponent<Renderer>().Model = PropModels.Hearts;
        hearts.SetActive(false);
        return new CowParts(rig, sensor, arrow, hearts);
    }
}
