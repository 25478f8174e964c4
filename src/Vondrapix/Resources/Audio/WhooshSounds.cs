/*
 * Builds the interface's slide and window sounds from noise shaped by a moving low-pass limit and
 * an envelope. The single-burst sounds go through Whoosh, mostly with a Rising or Falling envelope
 * scaled to their length, while the paper sound lays two bursts into one buffer itself. An upward
 * sweep brightens the noise and a downward one dulls it. Each sound passes its own seed.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Resources.Audio;

/// <summary>Windows and slides: filtered noise, brightening as things arrive and darkening as they leave.</summary>
public static class WhooshSounds
{
    /// <summary>
    /// One noise burst fills the whole buffer, since the same seconds value sets both lengths. The
    /// envelope comes ready-made, so a caller that uses Rising or Falling must repeat its duration
    /// there.
    /// </summary>
    private static AudioClip Whoosh(string name, float seconds, Sweep lowPass, Envelope envelope, float highPass = 150f, uint seed = 1) =>
        Recipe.Effect(name, () => new SynthBuffer(seconds).Noise(0, seconds, envelope, 1f, lowPass, highPass, seed));

    /// <summary>
    /// The first and last stages scale with the clip: 0.35 s gives 0.21 and 0.1225, together 95% of
    /// the length.
    /// </summary>
    private static Envelope Rising(float seconds) => new(seconds * 0.6f, 0f, 1f, seconds * 0.35f);

    /// <summary>
    /// The opening stays at 0.02 whatever the length, so the sound starts promptly; the other times
    /// scale, 0.3 s giving 0.27 and 0.03.
    /// </summary>
    private static Envelope Falling(float seconds) => new(0.02f, seconds * 0.9f, 0.1f, seconds * 0.1f);

    [Asset("Audio/SFX/window_appear")]
    public static AudioClip WindowAppear() => Whoosh("window_appear", 0.35f, new Sweep(400, 5000), Rising(0.35f), seed: 11);

    /// <summary>
    /// Mirrors the appearing sound's sweep, 5000 down to 400. The path is a lookup key, so its
    /// spelling must match what callers request.
    /// </summary>
    [Asset("Audio/SFX/window_dissappear")]
    public static AudioClip WindowDissappear() => Whoosh("window_dissappear", 0.3f, new Sweep(5000, 400), Falling(0.3f), seed: 12);

    [Asset("Audio/SFX/window_slide_out")]
    public static AudioClip WindowSlideOut() => Whoosh("window_slide_out", 0.25f, new Sweep(3000, 300), Falling(0.25f), seed: 13);

    [Asset("Audio/SFX/menu_slide")]
    public static AudioClip MenuSlide() => Whoosh("menu_slide", 0.3f, new Sweep(800, 3000), new Envelope(0.1f, 0f, 1f, 0.18f), seed: 14);

    /// <summary>
    /// Uses a high-pass of 300 where the other Whoosh calls keep the default 150, which thins the
    /// low end.
    /// </summary>
    [Asset("Audio/SFX/menu_slide_card")]
    public static AudioClip MenuSlideCard() => Whoosh("menu_slide_card", 0.2f, new Sweep(1200, 4000), new Envelope(0.06f, 0f, 1f, 0.12f), 300f, 15);

    [Asset("Audio/SFX/interface_slide_out")]
    public static AudioClip InterfaceSlideOut() => Whoosh("interface_slide_out", 0.3f, new Sweep(4000, 600), Falling(0.3f), seed: 16);

    /// <summary>Two brisk strokes of paper.</summary>
    [Asset("Audio/SFX/clear_paper")]
    public static AudioClip ClearPaper() => Recipe.Effect("clear_paper", () => new SynthBuffer(0.45f)
        .Noise(0, 0.2f, new Envelope(0.05f, 0f, 1f, 0.12f), 1f, 9000f, 1500f, 21)
        .Noise(0.22f, 0.22f, new Envelope(0.05f, 0f, 1f, 0.14f), 0.8f, 8000f, 1800f, 22));
}
