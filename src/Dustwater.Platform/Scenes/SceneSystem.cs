namespace Dustwater.Platform.Scenes;

/// <summary>
/// An engine facility that lives with one scene (physics world, navigation, animation, tweens).
/// Made on first use through <see cref="Scene.GetSystem{T}"/> and dropped with its scene.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Systems run in ascending order within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once per fixed step, after every behaviour's physics-step hook.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>Once per frame, after every behaviour's frame tick.</summary>
    public virtual void FrameStep(float dt) { }

    /// <summary>Once per frame, after the due routines and delayed calls.</summary>
    public virtual void LateStep(float dt) { }

    /// <summary>When a scene object's layer changes.</summary>
    public virtual void OnLayerChanged(SceneObject obj) { }

    /// <summary>When the scene is unloaded; release outside resources here.</summary>
    public virtual void OnUnload() { }
}
