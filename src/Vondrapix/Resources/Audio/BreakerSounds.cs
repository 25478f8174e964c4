/*
 * Synthesises the block breaker's effects and its two music loops. Effects come from a single
 * sweep, a run of notes or a hand-layered buffer, and go through Recipe.Effect; the loops come
 * from one shared arranger and go through Recipe.Music, which keeps them stereo. Recipes run later
 * in the background, not when a clip method is called. Pitches are MIDI note numbers, so 12 more
 * is an octave up.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>
/// The block breaker's own clips, played by the game's sound sources: soft blips for bounces, a
/// crackle when a block shatters, rising arpeggios for stars, bonuses and the next level, and two
/// music loops (the boost one faster and brighter).
/// </summary>
public static class BreakerSounds
{
    private const string Folder = "Audio/Breaker/";

    /// <summary>
    /// One sweep fills the whole buffer. Callers pass a decay 0.01 s shorter than the length, and
    /// may chain more layers because the buffer is returned.
    /// </summary>
    private static SynthBuffer Blip(float seconds, float fromHz, float toHz, Waveform wave, float decay) =>
        new SynthBuffer(seconds).Tone(0, seconds, new Sweep(fromHz, toHz), wave, Envelope.Pluck(decay));

    /// <summary>
    /// Note i starts at i * gap, so the last one ends at (count - 1) * gap + ring. For the next
    /// level that is 3 * 0.08 + 0.28 = 0.52 s of its 0.6 s buffer.
    /// </summary>
    private static SynthBuffer Arpeggio(float seconds, float gap, float ring, params int[] notes)
    {
        var b = new SynthBuffer(seconds);
        for (var i = 0; i < notes.Length; i++)
        {
            b.Note(i * gap, ring, notes[i], Sine, Envelope.Pluck(ring * 0.9f));
            // A quiet triangle an octave up, dying sooner than the main note, brightens the attack
            // without being heard as a second tune.
            b.Note(i * gap, ring * 0.7f, notes[i] + 12, Triangle, Envelope.Pluck(ring * 0.5f), 0.2f);
        }
        return b;
    }

    [Asset(Folder + "SFX_HitTheWall")]
    public static AudioClip HitTheWall() => Recipe.Effect("SFX_HitTheWall", () => Blip(0.07f, 520, 440, Triangle, 0.06f));

    [Asset(Folder + "SFX_HitTheBlocks")]
    public static AudioClip HitTheBlocks() => Recipe.Effect("SFX_HitTheBlocks", () => Blip(0.08f, 760, 620, Sine, 0.07f)
        .Noise(0, 0.03f, Envelope.Pluck(0.025f), 0.2f, 6000f, 1500f, 71));

    [Asset(Folder + "SFX_HitTheBreaker")]
    public static AudioClip HitTheBreaker() => Recipe.Effect("SFX_HitTheBreaker", () => Blip(0.12f, 260, 420, Sine, 0.11f));

    [Asset(Folder + "SFX_HitTheStars")]
    public static AudioClip HitTheStars() => Recipe.Effect("SFX_HitTheStars", () => Arpeggio(0.3f, 0.05f, 0.16f, 84, 88, 91, 96));

    [Asset(Folder + "SFX_InitBall")]
    public static AudioClip InitBall() => Recipe.Effect("SFX_InitBall", () => Blip(0.16f, 300, 900, Sine, 0.15f));

    /// <summary>
    /// The second fall starts at 0.2 s, just before the first ends at 0.22 s, so no gap opens
    /// between them; it ends exactly with the buffer.
    /// </summary>
    [Asset(Folder + "SFX_Losingl")]
    public static AudioClip Losing() => Recipe.Effect("SFX_Losingl", () => new SynthBuffer(0.5f)
        .Tone(0, 0.22f, new Sweep(520, 380), Triangle, Envelope.Pluck(0.2f))
        .Tone(0.2f, 0.3f, new Sweep(390, 240), Triangle, Envelope.Pluck(0.28f)));

    [Asset(Folder + "SFX_NextLevel")]
    public static AudioClip NextLevel() => Recipe.Effect("SFX_NextLevel", () => Arpeggio(0.6f, 0.08f, 0.28f, 72, 76, 79, 84));

    [Asset(Folder + "SFX_Destruction")]
    public static AudioClip Destruction() => Recipe.Effect("SFX_Destruction", () => new SynthBuffer(0.28f)
        .Tone(0, 0.1f, new Sweep(220, 90), Sine, Envelope.Pluck(0.09f), 0.6f)
        .Crackle(0, 0.22f, 12, 1f, 5500f, 72));

    [Asset(Folder + "SFX_StartBonusLevel")]
    public static AudioClip StartBonus() => Recipe.Effect("SFX_StartBonusLevel", () => Arpeggio(0.7f, 0.06f, 0.3f, 72, 76, 79, 84, 88, 91));

    [Asset(Folder + "SFX_ShowBonusLevel")]
    public static AudioClip ShowBonus() => Recipe.Effect("SFX_ShowBonusLevel", () => Arpeggio(0.5f, 0.1f, 0.3f, 79, 84, 88));

    /// <summary>
    /// The next level's four notes in reverse order, so the phrase falls instead of rising.
    /// </summary>
    [Asset(Folder + "SFX_EndBonusLevel")]
    public static AudioClip EndBonus() => Recipe.Effect("SFX_EndBonusLevel", () => Arpeggio(0.5f, 0.08f, 0.26f, 84, 79, 76, 72));

    // three soft beats a second apart, then a higher one as play starts
    [Asset(Folder + "SFX_Countdown")]
    public static AudioClip Countdown() => Recipe.Effect("SFX_Countdown", () => new SynthBuffer(3.35f)
        .Note(0, 0.2f, 72, Sine, Envelope.Pluck(0.18f))
        .Note(1, 0.2f, 72, Sine, Envelope.Pluck(0.18f))
        .Note(2, 0.2f, 72, Sine, Envelope.Pluck(0.18f))
        .Note(3, 0.35f, 84, Sine, Envelope.Pluck(0.3f))
        .Note(3, 0.35f, 79, Triangle, Envelope.Pluck(0.3f), 0.3f));

    /// <summary>
    /// Triads as MIDI notes with the root first. The loop takes its bass from element 0 and indexes
    /// the arpeggio modulo 3, so each chord needs at least three notes.
    /// </summary>
    private static readonly int[] C = [60, 64, 67], G = [55, 59, 62], Am = [57, 60, 64], F = [53, 57, 60];

    /// <summary>112 bpm, 16 bars: bass, chords and a bouncing arpeggio.</summary>
    [Asset(Folder + "BGM_standart")]
    public static AudioClip Standard() => Recipe.Music("BGM_standart", () => Loop(112f, [C, Am, F, G, C, Am, F, G, F, G, C, Am, F, G, C, C], 8));

    /// <summary>144 bpm, 24 bars, an octave brighter and busier: the stars booster.</summary>
    [Asset(Folder + "BGM_boost")]
    public static AudioClip Boost() => Recipe.Music("BGM_boost", () => Loop(144f, [C, G, Am, F, C, G, F, G, C, G, Am, F, F, G, C, C, Am, F, C, G, Am, F, G, C], 16));

    /// <summary>
    /// Each entry of bars is one chord held for a 4/4 bar. At 112 bpm, 16 bars last 64 * 60 / 112 =
    /// about 34.3 s; at 144 bpm, 24 bars last 40 s.
    /// </summary>
    private static MusicMix Loop(float bpm, int[][] bars, int stepsPerBar)
    {
        var beat = 60f / bpm;
        // The length is exactly the bars' length and the canvases wrap, so notes that ring past
        // the end continue at the start of the loop.
        var b = new MusicMix(bars.Length * 4 * beat);
        for (var i = 0; i < bars.Length; i++)
        {
            var chord = bars[i];
            var at = i * 4 * beat;
            for (var k = 0; k < 4; k++)
            {
                // The bass alternates between two octaves and one octave below the root: 36, 48,
                // 36, 48 for C.
                b.Note(at + k * beat, 0.3f, chord[0] - 24 + (k % 2) * 12, Sine, Envelope.Pluck(0.25f), 0.28f);
                // An off-beat tick, half a beat after each bass note. The seed counts beats from
                // 1, so each tick gets its own noise.
                b.Noise(at + k * beat + beat / 2, 0.03f, Envelope.Pluck(0.025f), 0.04f, 7000f, 2000f, (uint)(i * 4 + k + 1), 0.6f);
            }
            // The chord's notes are spread across the stereo field at pans 0.3, 0.5 and 0.7.
            for (var c = 0; c < chord.Length; c++)
                b.Note(at, 4 * beat, chord[c], Triangle, new Envelope(0.05f, 0.5f, 0.6f, 0.2f), 0.07f, 0.3f + 0.2f * c);
            // A bar always has four beats, so 8 steps give eighth notes and 16 give sixteenths.
            var step = 4 * beat / stepsPerBar;
            // The pattern climbs the triad, then repeats it an octave higher, restarting after six
            // steps: 72, 76, 79, 84, 88, 91 for C. With 8 steps a bar ends on 72, 76. Even and odd
            // steps alternate between left and right.
            for (var k = 0; k < stepsPerBar; k++)
                b.Note(at + k * step, step * 0.9f, chord[k % 3] + 12 + (k % 6 >= 3 ? 12 : 0), Sine, Envelope.Pluck(step * 0.8f), 0.08f, k % 2 == 0 ? 0.3f : 0.7f);
        }
        return b;
    }
}
