using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Plays a clip into the world's mixer. Lifecycle: OnEnable plays the clip when PlayOnAwake is set;
/// OnDisable and OnDestroy stop it. It sounds only while active and enabled, and is heard only
/// while an AudioListener is active (without one it still advances). Every change is sent to the
/// mixer as a message; what the mixer has played (position, the end of a clip) is read back.
/// A clip still being made plays when it is ready; a one-shot of such a clip is skipped.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip _clip;
    private bool _playing;
    private bool _paused;
    private bool _loop;
    private bool _mute;
    private float _volume = 1f;
    private float _pitch = 1f;
    private Voice _voice;
    private AudioMixer _mixer;
    private int _seq;
    private int _generation;
    // the last message that moved the position, and where it put it
    private int _placedSeq;
    private double _placedAt;
    private int _lastShotSeq;
    private int _lastStopSeq;

    public AudioClip Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing || _paused) Stop();
            _clip = value;
            _playing = false;
            _paused = false;
            _placedAt = 0;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            Send(AudioCommandKind.Loop, flag: value);
        }
    }

    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            Send(AudioCommandKind.Mute, flag: value);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            Send(AudioCommandKind.Volume, value: v);
        }
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
            if (p == _pitch) return;
            _pitch = p;
            Send(AudioCommandKind.Pitch, value: p);
        }
    }

    public bool IsPlaying => (MainPlaying && !_paused) || ShotsPlaying;

    /// <summary>Position in the clip, seconds.</summary>
    public float Time
    {
        get
        {
            if (_clip == null) return 0f;
            var frames = _voice == null || _voice.Applied - _placedSeq < 0 ? _placedAt : _voice.Position;
            return (float)(frames / _clip.SampleRate);
        }
        set
        {
            if (_clip == null) return;
            var at = Math.Max(0, (double)value * _clip.SampleRate);
            if (_clip.IsReady) at = Math.Min(at, Math.Max(0, _clip.Samples - 1));
            _placedAt = at;
            Send(AudioCommandKind.Seek, position: at, place: at);
        }
    }

    private bool MainPlaying
    {
        get
        {
            if (!_playing) return false;
            if (_voice != null && _voice.Ended == _generation && _voice.Applied - _placedSeq >= 0) _playing = false;
            return _playing;
        }
    }

    private bool ShotsPlaying
    {
        get
        {
            if (_voice == null || _lastShotSeq == 0) return false;
            var applied = _voice.Applied;
            var live = _voice.LiveShots;
            // a one-shot sent after the last stop and not yet taken counts as playing
            if (_lastShotSeq - _lastStopSeq > 0 && _lastShotSeq - applied > 0) return true;
            return applied - _lastStopSeq >= 0 && live > 0;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    public void Play()
    {
        if (!CanPlay()) return;
        if (_clip == null) return;
        _playing = true;
        _paused = false;
        _generation++;
        Send(AudioCommandKind.Play, clip: _clip, place: 0);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (clip == null || !CanPlay()) return;
        Send(AudioCommandKind.PlayOneShot, clip: clip, value: Math.Clamp(volume, 0f, 1f));
        _lastShotSeq = _seq;
    }

    public void Stop()
    {
        var wasPlaying = _playing || _paused || _lastShotSeq != 0;
        _playing = false;
        _paused = false;
        if (!wasPlaying || _voice == null) return;
        Send(AudioCommandKind.Stop, place: 0);
        _lastStopSeq = _seq;
    }

    public void Pause()
    {
        if (!MainPlaying || _paused) return;
        _paused = true;
        Send(AudioCommandKind.Pause);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Send(AudioCommandKind.UnPause);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ('{Name}')");
        return false;
    }

    private void Send(AudioCommandKind kind, AudioClip clip = null, float value = 0f, bool flag = false, double position = 0, double? place = null)
    {
        if (_voice == null)
        {
            // settings made before the first play travel with it
            if (kind is not (AudioCommandKind.Play or AudioCommandKind.PlayOneShot)) return;
            _mixer = AudioMixer.For(GameObject.World ?? World.Current);
            if (_mixer == null) return;
            _voice = new Voice(Name);
            _voice.Volume = _volume;
            _voice.Pitch = _pitch;
            _voice.Mute = _mute;
            _voice.Loop = _loop;
        }
        _seq++;
        if (place.HasValue)
        {
            _placedSeq = _seq;
            _placedAt = place.Value;
        }
        _mixer.Post(new AudioCommand
        {
            Kind = kind,
            Voice = _voice,
            Clip = clip,
            Value = value,
            Flag = flag,
            Position = position,
            Seq = _seq,
            Generation = _generation,
        });
    }
}
