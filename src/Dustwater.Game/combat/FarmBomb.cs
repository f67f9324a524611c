using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The farm thief's fire bomb. When it lands on the ground (a collider tagged "Ground"; whatever else
/// it passes through does nothing), it bursts: the field catches fire, the bomb is gone and the thief
/// notices the cowboy again.
/// </summary>
public sealed class FarmBomb : Behaviour
{
    public const string GroundTag = "Ground";

    public FarmerController? farmerController;
    public FarmThiefController? farmThiefController;

    /// <summary>The burst of flame and smoke where it lands (shown there, it hides itself when done).</summary>
    public SceneObject? explosion;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(GroundTag)) return;
        farmerController?.FarmGetsFired();
        Burst();
        SceneObject.SetActive(false);
        farmThiefController?.ToggleShootingSensor(true);
    }

    private void Burst()
    {
        var at = Transform.Position;
        Sound.PlayAt(SoundCues.Bomb, at);
        if (explosion is null) return;
        explosion.Transform.SetParent(null, keepWorldPose: false);
        explosion.Transform.Position = at;
        explosion.SetActive(true);
    }
}
