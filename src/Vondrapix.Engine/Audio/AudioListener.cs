using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>Where the world is heard from; the mixer uses the first active one. Without one, nothing is heard.</summary>
public class AudioListener : Behaviour
{
    /// <summary>Master volume of everything heard, 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>While set, every source holds its place and the output is silent.</summary>
    public static bool Pause { get; set; }

    protected override void OnEnable() => AudioMixer.For(GameObject.World)?.AddListener(this);

    protected override void OnDisable() => AudioMixer.For(GameObject.World)?.RemoveListener(this);
}
