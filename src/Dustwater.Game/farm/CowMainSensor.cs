using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>
/// A cow's sensor volume. On a free cow, the cowboy coming into it puts the cow to flight and his
/// leaving stops it; the ranch's volume coming into it sends the cow into the ranch. From then on,
/// while the cow is in the ranch, it feels nothing. The cow's routines of flight and entry run here.
/// </summary>
public sealed class CowMainSensor : Behaviour
{
    public CowController? cowController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (cowController is null || cowController.goingToRench) return;
        if (other.SceneObject.CompareTag(CowController.RenchTag))
        {
            cowController.movingForward = false;
            StartRoutine(cowController.GoToRench());
        }
        else if (other.SceneObject.CompareTag(PlayerController.PlayerTag))
            StartRoutine(cowController.RunAway());
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (cowController is null || cowController.goingToRench) return;
        if (other.SceneObject.CompareTag(PlayerController.PlayerTag)) cowController.PlayerIsAway();
    }
}
