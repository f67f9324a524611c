using System.Numerics;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// A thing in the scene: a name, a tag, a layer, an active flag, a transform in the hierarchy and the
/// components attached to it.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();

    /// <summary>Makes room for as many components as a copy is about to add, so the list does not grow in steps.</summary>
    internal void ReserveComponents(int count) => components.EnsureCapacity(count);
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Physics layer 0..31. Setting it tells the physics so colliders follow.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            if (layer == value) return;
            layer = value;
            Scene.NotifyLayerChanged(this);
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active, and it has not been destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object (and so everything under it).</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached.");
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var ch = Transform.Children;
        for (var i = 0; i < ch.Count; i++)
        {
            var found = ch[i].SceneObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return;
        GetComponents(into);
        var ch = Transform.Children;
        for (var i = 0; i < ch.Count; i++) ch[i].SceneObject.GetComponentsInChildren(into, includeHidden);
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeHidden);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A direct or deeper child by name (hidden ones included).</summary>
    public SceneObject? FindChild(string name) => Transform.Find(name)?.SceneObject;

    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = Scene.CreateObject(name, this);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Removes the object and its subtree from the scene at once.</summary>
    public void Destroy() => Scene.Destroy(this);

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    private void RefreshActiveInHierarchy()
    {
        var now = !IsDestroyed && activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Parents come first so a child's hooks see its parent's behaviours already shown.
            Scene.OnObjectShown(this);
            var ch = Transform.Children;
            for (var i = 0; i < ch.Count; i++) ch[i].SceneObject.RefreshActiveInHierarchy();
        }
        else
        {
            var ch = Transform.Children;
            for (var i = 0; i < ch.Count; i++) ch[i].SceneObject.RefreshActiveInHierarchy();
            Scene.OnObjectHidden(this);
        }
    }

    public override string ToString() => Name;
}
