namespace Vondrapix.Engine.Audio.Synth;

/// <summary>Pitches: MIDI note numbers (60 = middle C, 69 = A 440 Hz).</summary>
public static class Note
{
    public const int C4 = 60;

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The notes of a major scale above a root, by scale degree (0-based, may pass the octave).</summary>
    public static int Major(int root, int degree)
    {
        ReadOnlySpan<int> steps = [0, 2, 4, 5, 7, 9, 11];
        var octave = (int)Math.Floor(degree / 7.0);
        var d = degree - octave * 7;
        return root + octave * 12 + steps[d];
    }
}
