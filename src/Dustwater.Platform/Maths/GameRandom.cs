namespace Dustwater.Platform.Maths;

/// <summary>
/// The game's random draws. Integer ranges exclude the maximum, float ranges include both ends.
/// Always seeded: every scene load makes a new one from the engine's seed and the scene's index, so a
/// run at a fixed frame time is a function of its input.
/// </summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom(int seed) => random = new Random(seed);

    /// <summary>The seed of a scene's source: the engine's seed and the scene's index, mixed so that neighbouring ones differ widely.</summary>
    public static int SeedFor(int engineSeed, int sceneIndex)
    {
        // SplitMix64's finaliser; fixed arithmetic, unlike HashCode, which is seeded per process.
        var z = unchecked((ulong)(uint)engineSeed << 32 | (uint)sceneIndex) + 0x9E3779B97F4A7C15UL;
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return unchecked((int)(z ^ (z >> 31)));
    }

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
