/*
 * Checks the ranges and the repeatability of the static RandomSource. Extreme is put in through
 * Use to force the lowest or highest draw, which makes the edges of a range testable without luck;
 * the remaining tests use the real generator with a fixed seed.
 */
using Vondrapix.Engine.Platform;

namespace Vondrapix.Engine.Tests.Platform;

public class RandomSourceTests : IDisposable
{
    /// <summary>A generator stuck at one end of whatever range it is asked for.</summary>
    private sealed class Extreme(bool high) : Random
    {
        /// <summary>
        /// Random.Next excludes its upper bound, so the highest possible draw is one below it.
        /// </summary>
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
        /// <summary>
        /// The high value is the nearest double below 1, and it becomes exactly 1 when rounded to a
        /// float.
        /// </summary>
        public override double NextDouble() => high ? 1.0 - 1e-16 : 0.0;
        public override float NextSingle() => high ? 1f - 1e-7f : 0f;
    }

    /// <summary>
    /// Replaces an Extreme left by Use with a seeded generator, since the source is shared by later
    /// tests.
    /// </summary>
    public void Dispose() => RandomSource.Seed(RandomSource.CurrentSeed);

    [Theory]
    [InlineData(false, 0.5f, 2f, 0.5f)]
    [InlineData(true, 0.5f, 2f, 2f)]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(false, 3f, -1f, 3f)] // reversed bounds work either way round
    [InlineData(true, 3f, -1f, -1f)]
    public void A_float_range_can_give_both_of_its_ends(bool high, float min, float max, float expected)
    {
        RandomSource.Use(new Extreme(high));
        Assert.Equal(expected, RandomSource.Range(min, max));
    }

    /// <summary>
    /// Unlike the float range, reversed bounds are not swapped: (5, 2) answers 5, just as the empty
    /// range (5, 5) does.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3, 0)]
    [InlineData(true, 0, 3, 2)] // the upper end never comes up
    [InlineData(true, 0, 1, 0)]
    [InlineData(true, 5, 5, 5)] // an empty range answers its lower end
    [InlineData(true, 5, 2, 5)]
    public void An_integer_range_excludes_its_upper_end(bool high, int min, int max, int expected)
    {
        RandomSource.Use(new Extreme(high));
        Assert.Equal(expected, RandomSource.Range(min, max));
    }

    [Fact]
    public void The_real_generator_covers_a_small_integer_range_and_stays_inside_a_float_range()
    {
        RandomSource.Seed(7);
        var seen = new HashSet<int>();
        // With three values, a thousand draws practically cannot miss one, and the fixed seed
        // makes the outcome the same on each run.
        for (var i = 0; i < 1000; i++)
        {
            var n = RandomSource.Range(0, 3);
            Assert.InRange(n, 0, 2);
            seen.Add(n);
            Assert.InRange(RandomSource.Range(0.5f, 2f), 0.5f, 2f);
            Assert.InRange(RandomSource.Value, 0f, 1f);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_seed_repeats_its_sequence()
    {
        RandomSource.Seed(42);
        // ToArray draws the numbers now. Left lazy, they would be drawn only after the second Seed
        // and prove nothing.
        var first = Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0f, 10f)).ToArray();
        RandomSource.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0f, 10f)));
    }
}
