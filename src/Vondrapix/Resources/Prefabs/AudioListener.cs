using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs;

/// <summary>The scene's ears, kept at the main camera; music plays on it.</summary>
public static class AudioListener
{
    [Template("Prefabs/AudioListener")]
    public static GameObject Build()
    {
        var go = new GameObject("AudioListener");
        go.AddComponent<Engine.Audio.AudioListener>();
        go.AddComponent<VFX.AudioListenerBehaviour>();
        return go;
    }
}
