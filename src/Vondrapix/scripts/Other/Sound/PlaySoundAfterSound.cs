/*
 * Plays a list of clips in sequence: Awake finds the AudioSource, and each enable starts a
 * coroutine that waits out one clip's length before starting the next.
 */
using System.Collections;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.Sound;

/// <summary>On enable, plays the clips one after another on the object's AudioSource (scaled time).</summary>
public class PlaySoundAfterSound : Behaviour
{
    public List<AudioClip> Clips = new();
    private AudioSource _source;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (_source == null || Clips == null || Clips.Count == 0) return;
        StartCoroutine(PlayAll());
    }

    private IEnumerator PlayAll()
    {
        // Loops over a copy, so editing Clips during a wait cannot break the enumeration.
        foreach (var clip in Clips.ToArray())
        {
            if (clip == null) continue;
            _source.Clip = clip;
            _source.Play();
            yield return new WaitForSeconds(clip.Length);
        }
    }
}
