using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Physics;

/// <summary>
/// A shape on a scene object that the physics simulates: solid, or a trigger that reports overlaps.
/// It takes the layer of its scene object. Disabling it (or hiding its object) ends its overlaps silently.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps instead of pushing back.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;
}
