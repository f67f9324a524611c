namespace Dustwater.Platform.Tweens;

/// <summary>A running tween. The default handle stands for no tween; killing it does nothing.</summary>
public readonly struct TweenHandle
{
    private readonly TweenSystem? system;
    private readonly int slot;
    private readonly int generation;

    internal TweenHandle(TweenSystem system, int slot, int generation)
    {
        this.system = system;
        this.slot = slot;
        this.generation = generation;
    }

    /// <summary>True until the tween completes, is killed, is replaced or loses its object.</summary>
    public bool IsActive => system is not null && system.IsActive(slot, generation);

    /// <summary>Ends the tween where it is, without its completion call.</summary>
    public void Kill() => system?.Kill(slot, generation);
}
