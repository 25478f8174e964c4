using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;

namespace Vondrapix.Resources.Audio;

/// <summary>The last step every sound recipe shares: level, click-free edges, a named clip.</summary>
internal static class Recipe
{
    /// <summary>Effects peak at -6 dBFS; music sits lower, under them.</summary>
    public const float EffectPeak = SynthBuffer.DefaultPeak;
    public const float MusicPeak = 0.3f;

    public static AudioClip Finish(SynthBuffer buffer, string name, float peak = EffectPeak) =>
        buffer.Normalize(peak).FadeEdges().ToClip(name);
}
