namespace Vondrapix.Engine.Audio;

/// <summary>What a message from the main thread asks the mixer to do.</summary>
internal enum AudioCommandKind
{
    Play,
    PlayOneShot,
    Stop,
    Pause,
    UnPause,
    Volume,
    Mute,
    Pitch,
    Loop,
    Seek,
    Audible,
    MasterVolume,
    MasterPause,
}
