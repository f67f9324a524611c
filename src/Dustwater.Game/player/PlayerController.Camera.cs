using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The camera's turn, first thing in every frame tick, even while the game stands still: it looks
/// down at 45 degrees and swings at most 20 degrees toward a target that lies to the side in world x.
/// </summary>
public sealed partial class PlayerController
{
    public const float CameraPitch = 45f;
    private const float MaxSideOffset = 10f;
    private const float DegreesPerSideUnit = 2f;
    private const float AimTurnRateOfCamera = 2f;
    private const float SettleRateOfCamera = 5f;

    private void CameraRotatesToTarget()
    {
        if (camCam is null) return;
        var cameraT = camCam.Transform;
        var dt = Time.DeltaTime;
        if (shooting) TurnCameraToward(cameraT, shootTargetT, dt);
        else if (rotatingRope) TurnCameraToward(cameraT, wildHorseT, dt);
        else cameraT.Rotation = Mathx.Slerp(cameraT.Rotation, Mathx.FromEuler(CameraPitch, 0, 0), dt * SettleRateOfCamera);
    }

    private void TurnCameraToward(Transform cameraT, SceneObject? thing, float dt)
    {
        if (thing is null) return;
        var side = Math.Clamp(Transform.Position.X - thing.Transform.Position.X, -MaxSideOffset, MaxSideOffset);
        cameraT.Rotation = Mathx.Slerp(cameraT.Rotation, Mathx.FromEuler(CameraPitch, -DegreesPerSideUnit * side, 0), dt * AimTurnRateOfCamera);
    }
}
