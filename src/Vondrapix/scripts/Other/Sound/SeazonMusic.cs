using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.Sound;

/// <summary>A quiet seasonal loop on a child object, started with the screen.</summary>
public class SeazonMusic : Behaviour
{
    public AudioClip PlayClip;

    protected override void Start()
    {
        if (PlayClip == null) return;
        var child = new GameObject("SeazonMusic");
        child.Transform.SetParent(Transform);
        var source = child.AddComponent<AudioSource>();
        source.Clip = PlayClip;
        source.Loop = true;
        source.Volume = 0.1f;
        source.Play();
    }
}
