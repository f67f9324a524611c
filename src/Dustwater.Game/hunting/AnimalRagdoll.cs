using Dustwater.Game.Combat;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>
/// Switches a buffalo between animated and limp. Limp, its agent stops too, and the carcass is thrown
/// away from the cowboy, tumbling.
/// </summary>
public sealed class AnimalRagdoll : RagdollSwitch
{
    /// <summary>The fastest the thrown carcass may spin, in radians per second.</summary>
    public const float ThrownSpin = 50f;

    /// <summary>How much harder the carcass is spun than pushed.</summary>
    private const float SpinFactor = 20f;

    public NavAgent? agent;
    public SceneObject? playerT;

    protected override void Throw()
    {
        if (agent is not null) agent.Enabled = false;
        if (pelvis is null || playerT is null) return;
        var player = playerT.Transform;
        pelvis.AddImpulse(player.Forward * playerPower);
        pelvis.MaxAngularVelocity = ThrownSpin;
        pelvis.AddTorqueImpulse(player.Right * (playerPower * SpinFactor));
    }

    /// <summary>Stops the limp carcass where it lies, so that it goes down whole with the buffalo when it sinks.</summary>
    public void FreezeToSink() => SetFree(false);
}
