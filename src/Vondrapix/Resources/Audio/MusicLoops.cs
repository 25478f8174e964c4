using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>
/// Background loops: a whole number of 4/4 bars in C major, drawn into wrapping stereo canvases so
/// the tails of the last bar ring on into the first and the loop has no seam. Pads are spread
/// between the sides, arpeggios move from side to side, bass and tune sit in the middle.
/// Made in the background on first load, after the effects.
/// </summary>
public static class MusicLoops
{
    private static readonly int[] C = [60, 64, 67], Am = [57, 60, 64], F = [53, 57, 60], G = [55, 59, 62], Em = [52, 55, 59], Dm = [50, 53, 57];

    /// <summary>Calm: 96 bpm, 16 bars (40 s), pad, walking bass, gentle arpeggio and a tune.</summary>
    [Asset("Audio/Music/menu_music_loop")]
    public static AudioClip MenuLoop() => Recipe.Music("menu_music_loop", () =>
    {
        int[][] bars = [C, Am, F, G, C, Am, F, G, F, G, Em, Am, F, Dm, G, G];
        var beat = 60f / 96f;
        var b = new MusicMix(bars.Length * 4 * beat);
        for (var i = 0; i < bars.Length; i++)
        {
            var chord = bars[i];
            var at = i * 4 * beat;
            for (var c = 0; c < chord.Length; c++)
                b.Note(at, 4 * beat + 0.3f, chord[c], Triangle, new Envelope(0.3f, 0f, 1f, 0.5f), 0.13f, 0.3f + 0.2f * c, 7f);
            b.Note(at, 2 * beat, chord[0] - 12, Sine, new Envelope(0.01f, 0.8f, 0.5f, 0.2f), 0.3f);
            b.Note(at + 2 * beat, 2 * beat, chord[i % 2 == 0 ? 2 : 0] - 12, Sine, new Envelope(0.01f, 0.8f, 0.5f, 0.2f), 0.26f);
            int[] arp = [0, 1, 2, 1, 0, 1, 2, 1];
            for (var k = 0; k < 8; k++)
                b.Note(at + k * beat / 2, 0.4f, chord[arp[k]] + 12, Sine, Envelope.Pluck(0.35f), 0.09f, k % 2 == 0 ? 0.25f : 0.75f);
        }
        Melody(b, bars, beat, "AABA", 101, 0.22f, Triangle);
        return b;
    });

    /// <summary>Bouncy: 120 bpm, 24 bars (48 s), soft kick and hat, octave bass, quick arpeggio and a tune.</summary>
    [Asset("Audio/Music/game_music_loop_1")]
    public static AudioClip GameLoop1() => Recipe.Music("game_music_loop_1", () =>
    {
        int[][] a = [C, G, Am, F], bridge = [F, G, Em, Am], turn = [Dm, F, G, G];
        int[][] bars = [.. a, .. a, .. bridge, .. a, .. a, .. turn];
        var beat = 0.5f;
        var b = new MusicMix(bars.Length * 4 * beat);
        for (var i = 0; i < bars.Length; i++)
        {
            var chord = bars[i];
            var at = i * 4 * beat;
            for (var k = 0; k < 4; k++)
            {
                var t = at + k * beat;
                b.Tone(t, 0.12f, new Sweep(180, 60), Sine, Envelope.Pluck(0.11f), 0.22f);
                b.Noise(t + beat / 2, 0.03f, Envelope.Pluck(0.028f), 0.05f, 0f, 7000f, (uint)(i * 4 + k + 1), 0.7f);
            }
            for (var k = 0; k < 8; k++)
                b.Note(at + k * beat / 2, 0.22f, chord[0] - (k % 2 == 0 ? 24 : 12), Sine, Envelope.Pluck(0.2f), k % 2 == 0 ? 0.18f : 0.3f);
            for (var k = 0; k < 16; k++)
                b.Note(at + k * beat / 4, 0.12f, chord[k % 3] + 12 + (k % 6 >= 3 ? 12 : 0), Triangle, Envelope.Pluck(0.1f), 0.06f, 0.2f + 0.6f * (k % 4) / 3f);
            for (var c = 0; c < chord.Length; c++)
                b.Note(at, 4 * beat + 0.1f, chord[c], Sine, new Envelope(0.08f, 0f, 1f, 0.2f), 0.07f, 0.3f + 0.2f * c, 6f);
        }
        Melody(b, bars, beat, "AABAAC", 202, 0.2f, Sine);
        return b;
    });

    /// <summary>
    /// A tune over the bars, built from 4-bar phrases (each letter of <paramref name="form"/> is one):
    /// chord tones an octave up, small steps, each phrase resolving to the chord's root.
    /// </summary>
    private static void Melody(MusicMix b, int[][] bars, float beat, string form, uint seed, float gain, Waveform wave)
    {
        float[][] rhythms = [[1, 1, 1, 1], [1.5f, 0.5f, 2], [0.5f, 0.5f, 1, 2], [2, 1, 1], [1, 0.5f, 0.5f, 2]];
        var phrases = new Dictionary<char, List<(int bar, float start, float length, int pick)>>();
        for (var p = 0; p < form.Length; p++)
        {
            var letter = form[p];
            if (!phrases.TryGetValue(letter, out var notes))
            {
                notes = new List<(int, float, float, int)>();
                var rng = new NoiseSource(seed + letter);
                for (var bar = 0; bar < 4; bar++)
                {
                    var rhythm = rhythms[(int)((rng.Next() * 0.5f + 0.5f) * (rhythms.Length - 1) + 0.5f)];
                    if (bar == 3) rhythm = [1, 1, 2];
                    var t = 0f;
                    for (var k = 0; k < rhythm.Length; k++)
                    {
                        // pick: which chord tone, 0..5 over two octaves; the last note of a phrase is the root
                        var pick = bar == 3 && k == rhythm.Length - 1 ? 3 : (int)((rng.Next() * 0.5f + 0.5f) * 5.99f);
                        notes.Add((bar, t, rhythm[k], pick));
                        t += rhythm[k];
                    }
                }
                phrases[letter] = notes;
            }
            foreach (var (bar, start, length, pick) in notes)
            {
                var barIndex = p * 4 + bar;
                if (barIndex >= bars.Length) continue;
                var chord = bars[barIndex];
                var midi = chord[pick % 3] + 12 + (pick >= 3 ? 12 : 0);
                if (midi > 86) midi -= 12;
                var at = (barIndex * 4 + start) * beat;
                var len = length * beat;
                b.Note(at, len, midi, wave, new Envelope(0.015f, len * 0.5f, 0.5f, Math.Min(0.12f, len * 0.3f)), gain);
                b.Note(at, len, midi + 12, Sine, Envelope.Pluck(len * 0.4f), gain * 0.15f, 0.65f);
            }
        }
    }
}
