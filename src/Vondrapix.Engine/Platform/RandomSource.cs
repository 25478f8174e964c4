namespace Vondrapix.Engine.Platform;

/// <summary>
/// The engine's one source of randomness, so a run can be repeated with <c>--seed N</c>.
/// Main thread only. Unseeded it starts from a random seed, kept in <see cref="CurrentSeed"/>.
/// </summary>
public static class RandomSource
{
    private static Random _shared;

    static RandomSource() => Seed(Random.Shared.Next());

    public static int CurrentSeed { get; private set; }

    public static Random Shared => _shared;

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        _shared = new Random(seed);
    }

    /// <summary>Use another generator (a test's); <see cref="Seed"/> goes back to the engine's own.</summary>
    public static void Use(Random random) => _shared = random ?? new Random(CurrentSeed);

    // 2^24 steps: every value is exact in a float, and both 0 and 1 can come up
    private const int Steps = 1 << 24;

    /// <summary>A whole number in [min, max): the upper end never comes up; min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _shared.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both ends included (either order).</summary>
    public static float Range(float min, float max)
    {
        var t = Value;
        if (t >= 1f) return max;
        return min + (max - min) * t;
    }

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public static float Value => _shared.Next(0, Steps + 1) * (1f / Steps);
}
