/*
 * Chooses a clip by language and plays it when the object is enabled. Awake settles the audio
 * source, using the assigned one, one found on the object or a newly added one, and Localize needs
 * it to play. With no sounds or no source, Localize logs an error and stays silent.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>Plays the clip of the current language (else the first clip) each time its object is enabled.</summary>
public class LocalizeAudioSource : Behaviour
{
    public class AudioInfo
    {
        public AudioClip clip;
        public LanguageCode language;

        public AudioInfo() { }

        public AudioInfo(AudioClip clip, LanguageCode language)
        {
            this.clip = clip;
            this.language = language;
        }
    }

    public List<AudioInfo> sounds = new();
    public AudioSource audioSource;

    protected override void Awake()
    {
        if (audioSource == null) audioSource = GetComponent<AudioSource>();
        if (audioSource == null)
        {
            audioSource = GameObject.AddComponent<AudioSource>();
            // An added source must not start by itself; Localize starts it once the clip is
            // chosen.
            if (audioSource != null) audioSource.PlayOnAwake = false;
        }
    }

    protected override void OnEnable() => Localize();

    public void Localize()
    {
        if (sounds == null || sounds.Count == 0)
        {
            Log.Error("No localized sound");
            return;
        }
        if (audioSource == null)
        {
            Log.Error("No audio source");
            return;
        }
        var lang = Language.CurrentLanguage;
        // The first match wins, so a second entry for the same language is not played.
        var info = sounds.FirstOrDefault(s => s != null && s.language == lang) ?? sounds[0];
        audioSource.Clip = info?.clip;
        audioSource.Play();
    }
}
