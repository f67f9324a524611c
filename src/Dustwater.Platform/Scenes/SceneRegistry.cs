/*
 * Keeps a table of scene indices, each with a name and a builder delegate that Add stores and that
 * runs only when Build is given a scene to fill.
 */
namespace Dustwater.Platform.Scenes;

/// <summary>The scenes a game can load, by index, each with the builder that fills it.</summary>
public sealed class SceneRegistry
{
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> scenes = new();

    public SceneRegistry Add(int index, string name, Action<Scene> build)
    {
        // TryAdd leaves an existing entry alone, so a repeated index throws instead of replacing
        // the first builder.
        if (!scenes.TryAdd(index, (name, build))) throw new ArgumentException($"Scene {index} is registered twice.", nameof(index));
        return this;
    }

    public bool Has(int index) => scenes.ContainsKey(index);
    public IEnumerable<int> Indices => scenes.Keys;
    public int Count => scenes.Count;
    public string NameOf(int index) => scenes[index].Name;
    internal void Build(int index, Scene scene) => scenes[index].Build(scene);
    public string Describe() => scenes.Count == 0 ? "none" : string.Join(", ", scenes.Keys);
}
