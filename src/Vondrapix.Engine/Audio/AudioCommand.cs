namespace Vondrapix.Engine.Audio;

/// <summary>One message from the main thread to the mixer; the fields used depend on <see cref="Kind"/>.</summary>
internal struct AudioCommand
{
    public AudioCommandKind Kind;
    public Voice Voice;
    public AudioClip Clip;
    public float Value;
    public double Position;
    public bool Flag;
    /// <summary>The source's running number of this message (what <see cref="Voice.Applied"/> reports back).</summary>
    public int Seq;
    /// <summary>For Play: which playing this is (what <see cref="Voice.Ended"/> reports back).</summary>
    public int Generation;
}
