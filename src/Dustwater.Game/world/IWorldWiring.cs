using System.Reflection;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// One step that puts behaviours onto the built world: the cowboy and his camera, the places' unlock
/// managers, the herds and so on. Each game developer adds a class of their own; the scene build finds
/// every such class in this assembly, so no builder has to be edited. Steps run after the world is
/// laid out and before the scene starts, in ascending <see cref="Order"/>, then by type name.
/// </summary>
public interface IWorldWiring
{
    /// <summary>Lower runs first. Steps that others rely on (the game manager, say) take a low number.</summary>
    int Order { get; }

    void Wire(Scene scene, WorldPlaces places);
}

/// <summary>Finds the wiring steps of the game.</summary>
public static class WorldWirings
{
    /// <summary>Every concrete <see cref="IWorldWiring"/> in the game assembly, made once, in run order.</summary>
    public static IReadOnlyList<IWorldWiring> Discover() => Discovered.Value;

    private static readonly Lazy<IReadOnlyList<IWorldWiring>> Discovered = new(() => InOrder(FromAssembly(typeof(IWorldWiring).Assembly)));

    internal static IReadOnlyList<IWorldWiring> InOrder(IEnumerable<IWorldWiring> steps) =>
        steps.OrderBy(s => s.Order).ThenBy(s => s.GetType().FullName, StringComparer.Ordinal).ToArray();

    private static IEnumerable<IWorldWiring> FromAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IWorldWiring).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
                throw new InvalidOperationException($"The wiring step {type.FullName} needs a constructor without parameters.");
            yield return (IWorldWiring)Activator.CreateInstance(type, nonPublic: true)!;
        }
    }
}
