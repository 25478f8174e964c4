namespace Vondrapix.Engine.Audio.Synth;

/// <summary>Soft voices only: the saw is band-limited to a few harmonics.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSaw,
}
