using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>Where the world is heard from; the mixer uses the first active one.</summary>
public class AudioListener : Behaviour
{
    /// <summary>Master volume of everything heard, 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    public static bool Pause { get; set; }
}
