using Dustwater.Platform.Store;

namespace Dustwater.Game.Core;

/// <summary>
/// Reading saved values into their ranges, and counting without wrapping. A save can hold anything
/// (an old version, a hand edit, a damaged row that still reads as a number): every value the game
/// reads is brought into the range the game can go on from, and money and stocks stop at the largest
/// number instead of turning negative.
/// </summary>
public static class SavedValues
{
    /// <summary>The saved value of a key held within <paramref name="min"/>..<paramref name="max"/> (a missing key reads 0 first).</summary>
    public static int Read(IStore store, string key, int min, int max) => Math.Clamp(store.GetInt(key), min, max);

    /// <summary>a + b, stopping at the ends of the integers instead of wrapping round.</summary>
    public static int Add(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
