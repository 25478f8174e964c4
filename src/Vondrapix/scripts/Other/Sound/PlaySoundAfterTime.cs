using System.Collections;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.Sound;

/// <summary>On enable, waits <see cref="Delay"/> scaled seconds, then plays the object's AudioSource.</summary>
public class PlaySoundAfterTime : Behaviour
{
    public float Delay = 0.5f;

    protected override void OnEnable() => StartCoroutine(PlayLater());

    private IEnumerator PlayLater()
    {
        yield return new WaitForSeconds(Delay);
        GetComponent<AudioSource>()?.Play();
    }
}
