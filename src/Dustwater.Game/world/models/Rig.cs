using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>
/// A built rig: the character's root object (where its behaviours, body and agent go), the "Model"
/// child that holds the skeleton (where a ragdoll switch goes), and its bones by name.
/// </summary>
public sealed class Rig
{
    private readonly Dictionary<string, SceneObject> bones;

    internal Rig(SceneObject root, SceneObject model, Dictionary<string, SceneObject> bones)
    {
        Root = root;
        Model = model;
        this.bones = bones;
    }

    public SceneObject Root { get; }
    public SceneObject Model { get; }
    public IReadOnlyDictionary<string, SceneObject> Bones => bones;

    public SceneObject Bone(string name) =>
        bones.TryGetValue(name, out var bone) ? bone : throw new KeyNotFoundException($"The rig {Root.Name} has no bone \"{name}\".");
}
