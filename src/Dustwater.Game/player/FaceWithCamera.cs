using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>Keeps an in-world display (a health bar, a label) facing the way the main camera faces.</summary>
public sealed class FaceWithCamera : Behaviour
{
    public SceneObject? cam;

    protected override void OnCreate() => cam = Scene.MainCamera?.SceneObject;

    protected override void Tick()
    {
        if (cam is null) return;
        var look = cam.Transform.Rotation;
        Transform.LookAt(Transform.Position + Vector3.Transform(Vector3.UnitZ, look), Vector3.Transform(Vector3.UnitY, look));
    }
}
