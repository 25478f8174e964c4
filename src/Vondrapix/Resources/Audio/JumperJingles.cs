/*
 * Builds one win jingle per character from a table of six-note tunes. Each public method names a
 * work, and the shared builder plays its tune over a low note, then a closing chord, inside a
 * recipe that Recipe.Effect runs in the background. Callers find a clip through the path built
 * from the work's name, so the enum names, the table's keys and the asset paths must stay in step.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Seazons;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>
/// The Jumper's win jingles, one per character under "Audio/Jumper/Win/{work}", each clip named after its
/// work: a short major tune on a soft bell with a low note under each beat, ending on a held chord.
/// </summary>
public static class JumperJingles
{
    public const string Folder = "Audio/Jumper/Win";

    /// <summary>
    /// MIDI notes in playing order. The first note also sets the bass and the last sets the closing
    /// chord, so changing either alters more than the tune.
    /// </summary>
    private static readonly Dictionary<Season3Works, int[]> Tunes = new()
    {
        [Season3Works.Singer] = [72, 76, 79, 84, 83, 84],
        [Season3Works.Chef] = [67, 72, 71, 72, 76, 79],
        [Season3Works.Footballer] = [72, 72, 79, 79, 81, 79],
        [Season3Works.King] = [60, 67, 72, 76, 79, 84],
        [Season3Works.Scientist] = [76, 74, 76, 79, 78, 79],
        [Season3Works.Archeologic] = [69, 72, 76, 74, 72, 76],
        [Season3Works.Space] = [84, 79, 76, 79, 84, 88],
        [Season3Works.Illusionist] = [71, 74, 79, 83, 81, 86],
        [Season3Works.Supermen] = [67, 72, 76, 79, 76, 84],
        [Season3Works.Pilot] = [74, 79, 83, 81, 79, 86],
    };

    /// <summary>
    /// Uses the enum member's name as text: King gives "Audio/Jumper/Win/King". Renaming a member
    /// changes this path but not the literals in the attributes below.
    /// </summary>
    public static string PathOf(Season3Works work) => $"{Folder}/{work}";

    private static AudioClip Jingle(Season3Works work) => Recipe.Effect(work.ToString(), () =>
    {
        // Looked up when the recipe runs, not when the clip is requested; a work with no tune
        // would throw KeyNotFoundException there.
        var notes = Tunes[work];
        const float beat = 0.16f;
        // Six notes give 0.96 + 0.9 = 1.86 s. The closing chord starts at 0.96 s and lasts 0.85 s,
        // which leaves 0.05 s spare.
        var b = new SynthBuffer(notes.Length * beat + 0.9f);
        for (var i = 0; i < notes.Length; i++)
        {
            b.Note(i * beat, 0.3f, notes[i], Sine, Envelope.Pluck(0.28f), 0.8f);
            b.Note(i * beat, 0.2f, notes[i] + 12, Triangle, Envelope.Pluck(0.15f), 0.12f);
            // The bass repeats on every second note, an octave below the tune's first: 60 at 0,
            // 0.32 and 0.64 s for the singer.
            if (i % 2 == 0) b.Note(i * beat, 0.25f, notes[0] - 12, Triangle, Envelope.Pluck(0.22f), 0.35f);
        }
        var end = notes.Length * beat;
        // Going 5 and 8 semitones down from the last note forms a major triad with that note as
        // its root on top: 84, 79, 76 for the singer.
        foreach (var n in new[] { notes[^1], notes[^1] - 5, notes[^1] - 8 })
            b.Note(end, 0.85f, n, Sine, Envelope.Pluck(0.8f), 0.4f);
        return b;
    });

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the path is spelled out here instead
    /// of calling PathOf. A new work needs a method like these and a tune in the table.
    /// </summary>
    [Asset(Folder + "/Singer")] public static AudioClip Singer() => Jingle(Season3Works.Singer);
    [Asset(Folder + "/Chef")] public static AudioClip Chef() => Jingle(Season3Works.Chef);
    [Asset(Folder + "/Footballer")] public static AudioClip Footballer() => Jingle(Season3Works.Footballer);
    [Asset(Folder + "/King")] public static AudioClip King() => Jingle(Season3Works.King);
    [Asset(Folder + "/Scientist")] public static AudioClip Scientist() => Jingle(Season3Works.Scientist);
    [Asset(Folder + "/Archeologic")] public static AudioClip Archeologic() => Jingle(Season3Works.Archeologic);
    [Asset(Folder + "/Space")] public static AudioClip Space() => Jingle(Season3Works.Space);
    [Asset(Folder + "/Illusionist")] public static AudioClip Illusionist() => Jingle(Season3Works.Illusionist);
    [Asset(Folder + "/Supermen")] public static AudioClip Supermen() => Jingle(Season3Works.Supermen);
    [Asset(Folder + "/Pilot")] public static AudioClip Pilot() => Jingle(Season3Works.Pilot);
}
