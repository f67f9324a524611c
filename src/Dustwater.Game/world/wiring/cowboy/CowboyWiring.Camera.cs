using System.Numerics;
using Dustwater.Game.Player;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    /// <summary>The follow camera on the town camera, which the world placed behind and above the cowboy.</summary>
    private static CamCam WireCamera(WorldPlaces places, PlayerController player)
    {
        var camera = places.MainCamera;
        var camCam = camera.AddComponent<CamCam>();
        camCam.cameraMaxSpeed = 5f;
        camCam.cameraWantedSpeed = 2f;
        camCam.ridingOffset = new Vector3(0, 3f, -3f);
        camCam.playerT = player.SceneObject;
        camCam.playerController = player;
        player.camCam = camCam;
        CameraHitReaction.AddTo(camera);
        return camCam;
    }
}
