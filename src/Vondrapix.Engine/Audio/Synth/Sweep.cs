namespace Vondrapix.Engine.Audio.Synth;

/// <summary>A value gliding from one end to the other: exponential when both are above zero (pitch, cutoff), else linear.</summary>
public readonly record struct Sweep(float From, float To)
{
    public static Sweep Steady(float value) => new(value, value);

    public static implicit operator Sweep(float value) => Steady(value);

    /// <summary>The value at progress <paramref name="u"/> (0..1).</summary>
    public float At(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        if (From == To) return From;
        if (From > 0 && To > 0) return From * MathF.Pow(To / From, u);
        return From + (To - From) * u;
    }
}
