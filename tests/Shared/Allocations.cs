namespace Dustwater.Testing;

/// <summary>What steady play allocates on the managed heap, measured so that one-off work does not count.</summary>
public static class Allocations
{
    /// <summary>
    /// The least that each of a few rounds of play allocates on this thread. A cost of every frame
    /// shows in every round; one-off work shows in one at most: the runtime recompiling a method while
    /// the whole suite runs, or a collection (the physics engine's own among them) growing once to a
    /// size it never needed before, at a moment that varies from run to run.
    /// </summary>
    public static long LeastOf(Action round, int rounds = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
