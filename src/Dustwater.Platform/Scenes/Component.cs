namespace Dustwater.Platform.Scenes;

/// <summary>
/// Anything attached to a scene object: the game's behaviours and the engine's own parts
/// (bodies, colliders, renderers, agents, animators). Fields are copied when a template is copied;
/// mark engine-side state with <see cref="NotCopiedAttribute"/>.
/// </summary>
public abstract class Component
{
    [NotCopied] private SceneObject? owner;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The transform of the owner.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene the owner lives in.</summary>
    public Scene Scene => SceneObject.Scene;

    /// <summary>The engine the scene runs in.</summary>
    public Engine Engine => SceneObject.Scene.Engine;

    public string Name => owner?.Name ?? GetType().Name;
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    internal bool IsAttached => owner is not null;

    internal void Attach(SceneObject so) => owner = so;

    /// <summary>Its object has been destroyed: the scene drops it from its lists at the end of the destroy.</summary>
    internal bool OwnerIsDestroyed => owner is { IsDestroyed: true };

    /// <summary>Called on a template copy after its fields were copied, for state the plain field copy can't carry.</summary>
    protected internal virtual void OnCopiedFrom(Component source) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class => SceneObject.GetComponentInChildren<T>(includeHidden);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on {Name}";
}

/// <summary>Marks a field that a template copy must leave at its default rather than copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
