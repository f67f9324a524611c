namespace Dustwater.Platform.Maths;

/// <summary>
/// The game's random draws. Integer ranges exclude the maximum, float ranges include both ends.
/// Seed it for repeatable tests.
/// </summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom() => random = new Random();
    public GameRandom(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is in [0, 1); stretching by a hair past 1 and clamping lets max itself come out.
        var t = Math.Min(1.0, random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value() => Range(0f, 1f);

    public bool Chance(float probability) => random.NextDouble() < probability;
}
