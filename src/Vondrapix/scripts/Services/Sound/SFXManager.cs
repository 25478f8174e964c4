using System.Text.Json;
using System.Text.Json.Nodes;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;

namespace Vondrapix.Services.Sound;

/// <summary>
/// Plays effects and music by key through the "sounds" table (key to clip path). One per process.
/// Effects are one-shot objects under an anchor or the music holder (the first child of the scene's
/// AudioListener); at most a few play at once per clip, counted on the unscaled clock. Music loops
/// on the holder's own AudioSource. Volumes live in the preference store.
/// Every effect of the table starts being made in the background when the manager is created; a
/// music loop is made (or read from the cache) when first asked for, after any effects still waiting.
/// Music asked for before its clip is ready starts when it is; an effect whose clip is not ready
/// yet is skipped, since a tap heard late is worse than none.
/// </summary>
public class SFXManager
{
    public const string SfxVolumeKey = "SFXVolume";
    public const string MusicVolumeKey = "SFXMusicVolume";
    private const string NoSound = "nosound";
    private const int MaxSameEffect = 5;

    public struct sfxEfectdata
    {
        public string name;
        /// <summary>Unscaled time the effect ends.</summary>
        public float EffectTime;
    }

    public static class SFXManagerCreator
    {
        public static SFXManager instance;
    }

    public static float BaseBGMMusicVolume = 0.5f;

    public JsonObject jClass;
    public List<sfxEfectdata> sfxEfectstarted = new();
    public string lastMusic = "";

    public static SFXManager Instance => SFXManagerCreator.instance ??= new SFXManager();

    /// <summary>Forget the instance: the next use loads the table afresh.</summary>
    public static void ResetForTests() => SFXManagerCreator.instance = null;

    public SFXManager()
    {
        jClass = LoadTable();
        Prepare();
    }

    private const string MusicFolder = "Audio/Music/";

    /// <summary>Ask for every effect of the table once, so the workers make them before they are needed (music waits to be asked: it is large).</summary>
    private void Prepare()
    {
        foreach (var path in TablePaths())
        {
            if (path.StartsWith(MusicFolder, StringComparison.Ordinal)) continue;
            var clip = GameResources.Load<AudioClip>(path);
            if (clip != null) _effects.Add(clip);
        }
    }

    // held so a release of unused resources keeps them: a tap must not wait for its clip to be made again
    private readonly List<AudioClip> _effects = new();

    private IEnumerable<string> TablePaths()
    {
        foreach (var (_, node) in jClass)
        {
            var path = node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
            if (!string.IsNullOrEmpty(path) && path != NoSound) yield return path;
        }
    }

    /// <summary>Wait until every clip of the table, music too, is made (tests and tools); false when the time ran out.</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        foreach (var path in TablePaths())
        {
            var clip = GameResources.Load<AudioClip>(path);
            var left = end - DateTime.UtcNow;
            if (clip != null && !clip.WaitReady(left > TimeSpan.Zero ? left : TimeSpan.Zero)) return false;
        }
        return true;
    }

    private static JsonObject LoadTable()
    {
        var text = GameResources.LoadText("sounds");
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Sound table 'sounds' not found; every sound is silent");
            return new JsonObject();
        }
        try
        {
            if (JsonNode.Parse(text) is JsonObject table) return table;
            Log.Warning("Sound table 'sounds' is not a JSON object; every sound is silent");
        }
        catch (JsonException e)
        {
            Log.Warning($"Sound table 'sounds' does not parse: {e.Message}");
        }
        return new JsonObject();
    }

    // ---- effects ------------------------------------------------------------------------------

    public static void PlaySFX(string KeyName, Transform position = null)
    {
        var sfx = Instance;
        var path = sfx.GetValue(KeyName);
        if (string.IsNullOrEmpty(path) || path == NoSound) return;
        sfx.PlaySFXFile(path, position);
    }

    public void PlaySFXFile(string SFXname, Transform position)
    {
        var clip = GameResources.Load<AudioClip>(SFXname);
        if (clip == null)
        {
            Log.Error("Sound file:" + SFXname + "Not found");
            return;
        }
        PlaySFXFile(clip, SFXname, position);
    }

    public void PlaySFXFile(AudioClip clip, string SFXname, Transform position)
    {
        if (clip == null || !clip.IsReady) return;
        var volume = GetVolume();
        var name = string.IsNullOrEmpty(SFXname) ? clip.Name : SFXname;
        if (isEffectPlaying(name, MaxSameEffect)) return;

        var parent = position.IsAlive() ? position : getAudioListener();
        if (parent == null)
        {
            Log.Error("SFXManager CameraObject = null");
            return;
        }
        var go = new GameObject("PlaySFX: " + clip.Name);
        go.Transform.Position = parent.Position;
        go.Transform.SetParent(parent, true);
        var source = go.AddComponent<AudioSource>();
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        SetEffectPlaying(name, clip.Length);
        EngineObject.Destroy(go, clip.Length);
    }

    /// <summary>True when <paramref name="maxCounterEffect"/> or more effects of this clip are still playing.</summary>
    public bool isEffectPlaying(string name, int maxCounterEffect)
    {
        while (isEffectPlaying()) { }
        var count = 0;
        foreach (var e in sfxEfectstarted)
            if (e.name == name) count++;
        return count >= maxCounterEffect;
    }

    /// <summary>Drop the first finished entry; true when one was dropped.</summary>
    public bool isEffectPlaying()
    {
        var now = GameTime.UnscaledTime;
        for (var i = 0; i < sfxEfectstarted.Count; i++)
        {
            if (sfxEfectstarted[i].EffectTime < now)
            {
                sfxEfectstarted.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public void SetEffectPlaying(string name, float EffectTime)
    {
        sfxEfectstarted.Add(new sfxEfectdata { name = name, EffectTime = GameTime.UnscaledTime + EffectTime });
        while (isEffectPlaying()) { }
    }

    // ---- music --------------------------------------------------------------------------------

    public static void PlayBGM(string KeyName)
    {
        var sfx = Instance;
        sfx.PlayBGMFile(sfx.GetValue(KeyName));
    }

    public void PlayBGMFile(string musicName)
    {
        if (string.IsNullOrEmpty(musicName) || musicName == NoSound) return;
        if (musicName == lastMusic) return;
        lastMusic = musicName;
        var clip = GameResources.Load<AudioClip>(musicName);
        if (clip == null)
        {
            Log.Error("AudioClip " + musicName + " Not Found");
            return;
        }
        var holder = getAudioListener();
        if (holder == null)
        {
            StopBGM();
            Log.Error("SFXManager CameraObject = null");
            return;
        }
        var source = holder.GetComponent<AudioSource>() ?? holder.GameObject.AddComponent<AudioSource>();
        source.Volume = GetMusicVolume();
        if (ReferenceEquals(source.Clip, clip)) return;
        source.Stop();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    public void StopBGM()
    {
        var source = MusicSource();
        if (source != null)
        {
            source.Stop();
            source.Clip = null;
        }
        lastMusic = "";
    }

    public void SetBGMvolume(float volume)
    {
        var source = MusicSource();
        if (source != null) source.Volume = volume;
    }

    private AudioSource MusicSource() => getAudioListener()?.GetComponentInChildren<AudioSource>(true);

    /// <summary>The music holder: the first child of the first AudioListener ("AlSources", made when missing); null without a listener.</summary>
    public Transform getAudioListener()
    {
        var listener = GameObject.FindObjectOfType<AudioListener>();
        if (listener == null) return null;
        var t = listener.Transform;
        if (t.ChildCount == 0) new GameObject("AlSources").Transform.SetParent(t);
        return t.GetChild(0);
    }

    // ---- volumes and the table ----------------------------------------------------------------

    public void SetVolume(float volume) => Prefs.SetFloat(SfxVolumeKey, volume);

    public float GetVolume() => Prefs.GetFloat(SfxVolumeKey, 1f);

    public void SetMusicVolume(float volume)
    {
        Prefs.SetFloat(MusicVolumeKey, volume);
        SetBGMvolume(volume);
    }

    public float GetMusicVolume() => Prefs.GetFloat(MusicVolumeKey, 1f);

    /// <summary>The clip path of a key; an unknown key is warned about once and entered as silent.</summary>
    public string GetValue(string key)
    {
        key ??= "";
        if (jClass.TryGetPropertyValue(key, out var node) && node != null)
            return node is JsonValue v && v.TryGetValue<string>(out var s) ? s : node.ToJsonString();
        if (jClass.ContainsKey(key)) return NoSound;
        Log.Warning("No such key, creating new one: " + key);
        jClass[key] = NoSound;
        return NoSound;
    }

    public void SetValue(string key, string value)
    {
        if (key == null) return;
        jClass[key] = value;
    }
}
