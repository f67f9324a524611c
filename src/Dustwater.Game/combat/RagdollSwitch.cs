using Dustwater.Platform.Animation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// Switches a model between animated and limp, for people and animals alike. While animated, every body
/// of the model follows the pose and its colliders are off; limp, the animation stops, the bodies fall
/// free (held together by the joints of the model's ragdoll), their colliders move to the limp-body layer,
/// the owner's own collider goes, and the body is thrown the way each kind is.
/// </summary>
public abstract class RagdollSwitch : Behaviour
{
    /// <summary>The layer of every collider of a limp body.</summary>
    public const int LimpLayer = 8;

    public Body[] ragBodies = [];
    public Collider[] ragColliders = [];
    public Animator? animator;
    public Body? pelvis;
    public float playerPower;

    /// <summary>The owner's own collider, which is not one of the model's.</summary>
    public Collider? mainCollider;

    /// <summary>The joints between the bodies, when the model has them.</summary>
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
        OnToggle(state);
        // Colliders first: a body joins its joints only while its shape is in the simulation.
        for (var i = 0; i < ragColliders.Length; i++) ragColliders[i].Enabled = state;
        SetFree(state);
        if (!state) return;
        for (var i = 0; i < ragColliders.Length; i++) SetLayer(ragColliders[i].SceneObject, LimpLayer);
        if (mainCollider is not null) mainCollider.Enabled = false;
        Throw();
    }

    /// <summary>What a kind does besides, as the body goes limp or animated again (before the bodies move).</summary>
    protected virtual void OnToggle(bool limp) { }

    /// <summary>The push that sends the body falling once it is limp.</summary>
    protected abstract void Throw();

    /// <summary>Frees the bodies to fall (limp) or holds them to the pose.</summary>
    protected void SetFree(bool free)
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
