using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.Sound;

/// <summary>
/// Loops <see cref="audioClip"/> while the object's renderer (a mesh or a world text) is on screen;
/// each time it comes back into view the loop starts from the beginning.
/// </summary>
public class PlaySoundOnVisible : Behaviour
{
    public AudioClip audioClip;

    public Behaviour renderer;
    public AudioSource audioSource;
    public bool isVisible;

    protected override void Start()
    {
        renderer = (Behaviour)GetComponent<MeshRenderer>() ?? GetComponent<TextMesh>();
        audioSource = GameObject.AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
        audioSource.Clip = audioClip;
        audioSource.Loop = true;
        audioSource.Pause();
    }

    protected override void Update()
    {
        if (renderer == null || audioSource == null) return;
        var visible = RendererVisibility.IsVisible(renderer);
        if (visible == isVisible) return;
        if (isVisible) audioSource.Stop();
        else audioSource.Play();
        isVisible = visible;
    }
}
