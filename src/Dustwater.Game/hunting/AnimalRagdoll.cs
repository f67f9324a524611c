using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>
/// Switches a buffalo between animated and limp. While animated its ragdoll's bodies follow the pose and
/// their colliders are off. Limp, the animation and the agent stop, the main collider goes, the bodies
/// fall free on the limp-body layer, and the carcass is thrown away from the cowboy, tumbling.
/// </summary>
public sealed class AnimalRagdoll : Behaviour
{
    /// <summary>The layer of every collider of a limp body.</summary>
    public const int LimpLayer = Combat.RagdollController.LimpLayer;

    /// <summary>The fastest the thrown carcass may spin, in radians per second.</summary>
    public const float ThrownSpin = 50f;

    /// <summary>How much harder the carcass is spun than pushed.</summary>
    private const float SpinFactor = 20f;

    public Body[] ragBodies = [];
    public Collider[] ragColliders = [];
    public Animator? animator;
    public Body? pelvis;
    public float playerPower;
    public Collider? mainCollider;
    public NavAgent? agent;
    public SceneObject? playerT;

    /// <summary>The joints between the bodies, when the buffalo's ragdoll has them.</summary>
    public Ragdoll? ragdoll;

    protected override void OnCreate()
    {
        ragBodies = SceneObject.GetComponentsInChildren<Body>(includeHidden: true).ToArray();
        var colliders = SceneObject.GetComponentsInChildren<Collider>(includeHidden: true);
        if (mainCollider is not null) colliders.Remove(mainCollider);
        ragColliders = colliders.ToArray();
        ragdoll ??= GetComponent<Ragdoll>();
    }

    protected override void OnStart() => ToggleRagdoll(false);

    public void ToggleRagdoll(bool state)
    {
        if (animator is not null) animator.Enabled = !state;
        // Colliders first: a body joins its joints only while its shape is in the simulation.
        for (var i = 0; i < ragColliders.Length; i++) ragColliders[i].Enabled = state;
        SetFree(state);
        if (!state) return;
        for (var i = 0; i < ragColliders.Length; i++) SetLayer(ragColliders[i].SceneObject, LimpLayer);
        if (agent is not null) agent.Enabled = false;
        if (mainCollider is not null) mainCollider.Enabled = false;
        if (pelvis is null || playerT is null) return;
        var player = playerT.Transform;
        pelvis.AddImpulse(player.Forward * playerPower);
        pelvis.MaxAngularVelocity = ThrownSpin;
        pelvis.AddTorqueImpulse(player.Right * (playerPower * SpinFactor));
    }

    /// <summary>Stops the limp carcass where it lies, so that it goes down whole with the buffalo when it sinks.</summary>
    public void FreezeToSink() => SetFree(false);

    private void SetFree(bool free)
    {
        if (ragdoll is not null) ragdoll.SetLimp(free);
        for (var i = 0; i < ragBodies.Length; i++) ragBodies[i].IsKinematic = !free;
    }

    private static void SetLayer(SceneObject so, int layer)
    {
        so.Layer = layer;
        var children = so.Transform.Children;
        for (var i = 0; i < children.Count; i++) SetLayer(children[i].SceneObject, layer);
    }
}
