namespace Vondrapix.Engine.Audio;

/// <summary>
/// The mixer's side of one <see cref="AudioSource"/>: the main clip, its one-shots and fading tails,
/// volume, pitch and the rest, touched only by the thread that mixes. A few fields are published
/// back for the main thread to read (position, what ended, which message was applied last).
/// </summary>
internal sealed class Voice(string name)
{
    public readonly string Name = name;

    // ---- mixer side -----------------------------------------------------------------------------
    public Playback Main;
    public bool MainActive;
    public bool Paused;
    public int MainGeneration;
    public readonly List<Playback> Shots = new();
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Mute;
    public bool Loop;
    public bool InMixer;

    // ---- published to the main thread ---------------------------------------------------------
    private double _position;
    private volatile int _applied;
    private volatile int _ended;
    private volatile int _liveShots;

    /// <summary>The main clip's position, clip frames.</summary>
    public double Position
    {
        get => Volatile.Read(ref _position);
        set => Volatile.Write(ref _position, value);
    }

    /// <summary>The running number of the last message applied.</summary>
    public int Applied
    {
        get => _applied;
        set => _applied = value;
    }

    /// <summary>The generation of the last playing of the main clip that ended or was stopped.</summary>
    public int Ended
    {
        get => _ended;
        set => _ended = value;
    }

    /// <summary>One-shots still sounding (fading tails not counted).</summary>
    public int LiveShots
    {
        get => _liveShots;
        set => _liveShots = value;
    }

    public bool HasWork => (MainActive && !Paused) || Shots.Count > 0;

    public void PublishShots()
    {
        var live = 0;
        foreach (var s in Shots)
            if (!s.Fading) live++;
        LiveShots = live;
    }
}
