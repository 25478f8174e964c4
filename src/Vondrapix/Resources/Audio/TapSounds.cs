/*
 * Synthesises the short interface sounds in code. Each method is tied by its asset attribute to a
 * path whose last segment is repeated as the recipe name, and hands the recipe a lambda that
 * creates a buffer and chains tones onto it. Starts and lengths are in seconds, and each layer
 * ends within the length given to its buffer, so lengthening a layer may mean lengthening the
 * buffer too. The methods share no state and do not call each other.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>Taps: soft blips, all under 100 ms.</summary>
public static class TapSounds
{
    /// <summary>
    /// The triangle sweep runs an octave above the sine, 1760 to 2200 over 880 to 1100, and ends 20
    /// ms earlier.
    /// </summary>
    [Asset("Audio/SFX/button")]
    public static AudioClip Button() => Recipe.Effect("button", () => new SynthBuffer(0.07f)
        .Tone(0, 0.07f, new Sweep(880, 1100), Sine, Envelope.Pluck(0.06f))
        .Tone(0, 0.05f, new Sweep(1760, 2200), Triangle, Envelope.Pluck(0.03f), 0.15f));

    /// <summary>
    /// The upper layer enters 10 ms late and lasts 0.08, so both layers end together at 0.09. Both
    /// rise by the same ratio, 1.5.
    /// </summary>
    [Asset("Audio/SFX/button_main")]
    public static AudioClip ButtonMain() => Recipe.Effect("button_main", () => new SynthBuffer(0.09f)
        .Tone(0, 0.09f, new Sweep(520, 780), Sine, Envelope.Pluck(0.08f))
        .Tone(0.01f, 0.08f, new Sweep(1040, 1560), Triangle, Envelope.Pluck(0.05f), 0.3f));

    /// <summary>
    /// The triangle holds 370, half of the sine's starting 740, so the interval between them widens
    /// as the sine climbs.
    /// </summary>
    [Asset("Audio/SFX/menu_button_3")]
    public static AudioClip MenuButton3() => Recipe.Effect("menu_button_3", () => new SynthBuffer(0.08f)
        .Tone(0, 0.08f, new Sweep(740, 880), Sine, Envelope.Pluck(0.07f))
        .Tone(0, 0.08f, 370f, Triangle, Envelope.Pluck(0.05f), 0.35f));

    /// <summary>
    /// Both layers double in pitch, a full octave, and stay about a fifth apart (784 over 523).
    /// </summary>
    [Asset("Audio/SFX/play_button")]
    public static AudioClip PlayButton() => Recipe.Effect("play_button", () => new SynthBuffer(0.095f)
        .Tone(0, 0.095f, new Sweep(523, 1046), Sine, new Envelope(0.004f, 0.09f, 0.1f, 0.01f))
        .Tone(0, 0.095f, new Sweep(784, 1568), Triangle, Envelope.Pluck(0.07f), 0.25f));

    /// <summary>
    /// Two fixed-pitch ticks: the first ends at 0.025 and the lower one starts at 0.03, so a 5 ms
    /// gap keeps them separate.
    /// </summary>
    [Asset("Audio/SFX/settings_switch")]
    public static AudioClip SettingsSwitch() => Recipe.Effect("settings_switch", () => new SynthBuffer(0.06f)
        .Tone(0, 0.025f, 1500f, Sine, Envelope.Pluck(0.02f))
        .Tone(0.03f, 0.03f, 1000f, Sine, Envelope.Pluck(0.025f), 0.8f));

    /// <summary>
    /// The second pair of notes starts at 0.045, exactly where the first ends. Read as semitone
    /// numbers, 84 to 91 is a rising fifth, and 79 doubles 91 an octave below.
    /// </summary>
    [Asset("Audio/SFX/save")]
    public static AudioClip Save() => Recipe.Effect("save", () => new SynthBuffer(0.095f)
        .Note(0, 0.045f, 84, Sine, Envelope.Pluck(0.04f))
        .Note(0.045f, 0.05f, 91, Sine, Envelope.Pluck(0.045f))
        .Note(0.045f, 0.05f, 79, Triangle, Envelope.Pluck(0.04f), 0.3f));

    /// <summary>An answer at the parent gate: a rounder, lower blip than the menu buttons.</summary>
    [Asset("Audio/SFX/gate_answer")]
    public static AudioClip GateAnswer() => Recipe.Effect("gate_answer", () => new SynthBuffer(0.085f)
        .Tone(0, 0.085f, new Sweep(440, 660), Sine, Envelope.Pluck(0.075f))
        .Tone(0.012f, 0.07f, new Sweep(660, 990), Triangle, Envelope.Pluck(0.05f), 0.25f));

    /// <summary>A tap on something still locked: a soft falling "not yet".</summary>
    [Asset("Audio/SFX/locked_tap")]
    public static AudioClip LockedTap() => Recipe.Effect("locked_tap", () => new SynthBuffer(0.09f)
        .Tone(0, 0.09f, new Sweep(420, 300), Sine, Envelope.Pluck(0.08f))
        .Tone(0, 0.07f, new Sweep(210, 150), Triangle, Envelope.Pluck(0.06f), 0.35f));

    /// <summary>
    /// The 1f fills the position that quieter layers elsewhere use for values such as 0.35, so that
    /// the two arguments after it can be passed by position.
    /// </summary>
    [Asset("Audio/SFX/choose_color")]
    public static AudioClip ChooseColor() => Recipe.Effect("choose_color", () => new SynthBuffer(0.075f)
        .Tone(0, 0.075f, new Sweep(600, 950), Sine, Envelope.Pluck(0.07f), 1f, 40f, 0.03f));

    [Asset("Audio/SFX/puzzle_take")]
    public static AudioClip PuzzleTake() => Recipe.Effect("puzzle_take", () => new SynthBuffer(0.06f)
        .Tone(0, 0.06f, new Sweep(500, 720), Triangle, Envelope.Pluck(0.055f)));

    /// <summary>
    /// Both layers fall in pitch, the opposite of the rising take sound, and the 180 to 120 layer
    /// adds weight underneath.
    /// </summary>
    [Asset("Audio/SFX/puzzle_put")]
    public static AudioClip PuzzlePut() => Recipe.Effect("puzzle_put", () => new SynthBuffer(0.08f)
        .Tone(0, 0.07f, new Sweep(700, 450), Sine, Envelope.Pluck(0.06f))
        .Tone(0, 0.06f, new Sweep(180, 120), Sine, Envelope.Pluck(0.05f), 0.6f));
}
