using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// What the builders share while one scene is filled: the scene and the register of named places
/// (a name may be given once).
/// </summary>
internal sealed class WorldContext(Scene scene, int sceneIndex)
{
    private readonly Dictionary<string, SceneObject> places = new(StringComparer.Ordinal);

    public Scene Scene { get; } = scene;
    public int SceneIndex { get; } = sceneIndex;
    public IReadOnlyDictionary<string, SceneObject> Places => places;

    /// <summary>Makes a named place: an object that scripts, tests and wiring reach by its name.</summary>
    public SceneObject Place(string name, Vector3 localPosition, SceneObject? parent, float yaw = 0)
    {
        if (places.ContainsKey(name)) throw new InvalidOperationException($"The place name \"{name}\" is given twice.");
        var so = Object(name, localPosition, parent, yaw);
        places.Add(name, so);
        return so;
    }

    /// <summary>Registers an object made elsewhere (a rig root, a template) as a named place.</summary>
    public SceneObject Register(SceneObject so)
    {
        if (!places.TryAdd(so.Name, so)) throw new InvalidOperationException($"The place name \"{so.Name}\" is given twice.");
        return so;
    }

    /// <summary>Makes an unnamed part of the world (scenery, pieces of a model).</summary>
    public SceneObject Object(string name, Vector3 localPosition, SceneObject? parent, float yaw = 0)
    {
        var so = Scene.CreateObject(name, parent);
        so.Transform.LocalPosition = localPosition;
        if (yaw != 0) so.Transform.LocalRotation = Mathx.FromEuler(0, yaw, 0);
        return so;
    }
}
