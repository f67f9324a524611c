using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>The zone by a farmer's hut: while he cries over his burned field, standing in it offers the cowboy the clearing panel.</summary>
public sealed class FarmerJobSensor : Behaviour
{
    public FarmerController? farmerController;
    public SceneObject? ClearFarmPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (farmerController is { crying: true } && other.SceneObject.CompareTag(PlayerController.PlayerTag)) ClearFarmPanel?.SetActive(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (farmerController is { crying: true } && other.SceneObject.CompareTag(PlayerController.PlayerTag)) ClearFarmPanel?.SetActive(false);
    }
}
