using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The four scenes of the game's cycle, 0 to 3. All four are the one map; they differ in the light of
/// the day (morning, noon, late afternoon, dusk). Each build lays out the world and then runs the
/// wiring steps that put the game's behaviours on it.
/// </summary>
public static class GameScenes
{
    public const int Count = 4;

    /// <summary>
    /// The game's scenes with every wiring step found in the game. The steps are looked for when a
    /// scene is first built rather than now, so a program can make the registry at once and leave the
    /// search to the thread that builds.
    /// </summary>
    public static SceneRegistry Create() => Register(WorldWirings.Discover);

    /// <summary>The scenes with a chosen list of wiring steps (tests build the bare world with none).</summary>
    public static SceneRegistry Create(IEnumerable<IWorldWiring> wirings)
    {
        var steps = WorldWirings.InOrder(wirings);
        return Register(() => steps);
    }

    private static SceneRegistry Register(Func<IReadOnlyList<IWorldWiring>> steps)
    {
        var registry = new SceneRegistry();
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            registry.Add(index, $"Dustwater {SceneLooks.For(index).Name}", scene => Build(scene, index, steps()));
        }
        return registry;
    }

    private static void Build(Scene scene, int index, IReadOnlyList<IWorldWiring> steps)
    {
        var places = WorldBuilder.Build(scene, index);
        for (var i = 0; i < steps.Count; i++) steps[i].Wire(scene, places);
    }
}
