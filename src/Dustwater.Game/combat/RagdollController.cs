namespace Dustwater.Game.Combat;

/// <summary>
/// Switches a person's model between animated and limp; limp, the pelvis is pushed back, away from where
/// the model faced, and the visible bones ride on the bodies when they are not the bodies themselves.
/// </summary>
public sealed class RagdollController : RagdollSwitch
{
    /// <summary>The visible bones that ride on the bodies while limp, when they are not the bodies themselves.</summary>
    public RagdollSkin? skin;

    protected override void OnCreate()
    {
        base.OnCreate();
        skin ??= GetComponent<RagdollSkin>();
    }

    protected override void OnToggle(bool limp) => skin?.Wear(limp);

    protected override void Throw() => pelvis?.AddImpulse(-Transform.Forward * playerPower);

    /// <summary>Freezes the limp body in its pose, so it can sink whole.</summary>
    public void RagdollToDisappear()
    {
        if (animator is not null) animator.Enabled = false;
        SetFree(false);
        for (var i = 0; i < ragColliders.Length; i++) ragColliders[i].Enabled = false;
    }
}
