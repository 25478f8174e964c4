namespace Vondrapix.Engine.Audio;

/// <summary>One reading of a clip on the mixer side: where it is, how loud it is now, and whether it is fading out.</summary>
internal struct Playback
{
    public AudioClip Clip;
    /// <summary>In clip frames.</summary>
    public double Position;
    /// <summary>The gain applied now; it moves toward its target a ramp at a time.</summary>
    public float Gain;
    /// <summary>A one-shot's own volume (1 for the main clip).</summary>
    public float Volume;
    /// <summary>Looping of a fading tail, fixed when it began.</summary>
    public bool Loop;
    /// <summary>Ramps to silence, then ends (what is left of a stopped or paused sound).</summary>
    public bool Fading;
}
