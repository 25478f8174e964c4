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

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _shared.Next(minInclusive, maxExclusive);

    /// <summary>A number between min and max (either order).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number in 0..1.</summary>
    public static float Value => _shared.NextSingle();
}
