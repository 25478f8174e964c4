namespace Vondrapix.Engine.Audio.Synth;

/// <summary>One cycle of each waveform, by phase in cycles (0..1), peak 1.</summary>
public static class Oscillator
{
    private const float Tau = MathF.PI * 2f;

    public static float Sample(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Triangle => Triangle(p),
            Waveform.SoftSaw => SoftSaw(p),
            _ => MathF.Sin(Tau * p),
        };
    }

    public static float Sine(float phase) => MathF.Sin(Tau * phase);

    public static float Triangle(float phase)
    {
        // 0 at phase 0, +1 at 0.25, -1 at 0.75: starts like a sine, so no click at note start
        var x = phase + 0.25f;
        x -= MathF.Floor(x);
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }

    /// <summary>The first four harmonics of a saw, scaled to peak near 1.</summary>
    public static float SoftSaw(float phase)
    {
        var a = Tau * phase;
        return 0.62f * (MathF.Sin(a) + MathF.Sin(2 * a) / 2f + MathF.Sin(3 * a) / 3f + MathF.Sin(4 * a) / 4f);
    }
}
