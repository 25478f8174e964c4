/*
 * Checks the limiter on interleaved stereo sines and its knee curve on single values. Process
 * rewrites the buffer in place, so the untouched case compares against a copy. The limiter carries
 * its gain from one call to the next, which the burst test uses by feeding one instance loud and
 * then quiet sound.
 */
using Vondrapix.Engine.Audio;

namespace Vondrapix.Engine.Tests.Audio;

public class SoftLimiterTests
{
    private static float[] Sine(float amplitude, float seconds, float hz = 440f)
    {
        var n = (int)(seconds * AudioMixer.SampleRate);
        var d = new float[n * 2];
        for (var i = 0; i < n; i++) d[2 * i] = d[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / AudioMixer.SampleRate);
        return d;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.89f)]
    public void Sound_under_the_threshold_passes_untouched(float amplitude)
    {
        var x = Sine(amplitude, 0.2f);
        var y = (float[])x.Clone();
        new SoftLimiter().Process(y);
        Assert.Equal(x, y);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(8f)]
    public void A_loud_burst_never_passes_full_scale_settles_at_the_threshold_and_lets_go_after(float amplitude)
    {
        var limiter = new SoftLimiter();
        var loud = Sine(amplitude, 0.3f);
        limiter.Process(loud);
        Assert.All(loud, s => Assert.True(MathF.Abs(s) <= 1f, $"{s}"));
        // after the attack, peaks sit near the threshold (the knee takes the rest), not squashed far below it
        var settled = loud.Skip(loud.Length / 2).Max(MathF.Abs);
        Assert.InRange(settled, 0.85f, 0.97f);

        // A full second gives the same limiter time to recover; the second half must be back at
        // 0.3.
        var quiet = Sine(0.3f, 1f);
        limiter.Process(quiet);
        Assert.Equal(1f, limiter.Gain);
        Assert.InRange(quiet.Skip(quiet.Length / 2).Max(MathF.Abs), 0.299f, 0.301f);
    }

    /// <summary>
    /// 0.95 is bent only to 0.946, while 2 lands just under one; NaN becomes silence instead of
    /// spreading.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(-0.9f, -0.9f)]
    [InlineData(0.95f, 0.946f)]
    [InlineData(2f, 0.999f)]
    [InlineData(-2f, -0.999f)]
    [InlineData(float.NaN, 0f)]
    public void The_knee_is_straight_up_to_the_threshold_then_bends_under_one(float x, float expected) =>
        Assert.Equal(expected, SoftLimiter.Knee(x), 3);
}
