using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Plays a clip into the world's mixer. Lifecycle: OnEnable plays the clip when PlayOnAwake is set;
/// OnDisable and OnDestroy stop it. It sounds only while active and enabled, and is heard only
/// while an AudioListener is active (without one it still advances).
/// </summary>
public sealed class AudioSource : Behaviour
{
    private struct OneShot
    {
        public AudioClip Clip;
        public double Position;
        public float Volume;
    }

    private readonly List<OneShot> _oneShots = new();
    private AudioClip _clip;
    private double _position;
    private bool _playing;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    internal bool InMixer;

    public AudioClip Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _playing = false;
            _paused = false;
            _position = 0;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
    }

    public bool IsPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    /// <summary>Position in the clip, seconds.</summary>
    public float Time
    {
        get => _clip == null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip == null) return;
            _position = Math.Clamp((double)value * _clip.SampleRate, 0, Math.Max(0, _clip.Samples - 1));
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
        _position = 0;
        _playing = true;
        _paused = false;
        Join();
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (clip == null || !CanPlay()) return;
        _oneShots.Add(new OneShot { Clip = clip, Volume = Math.Clamp(volume, 0f, 1f) });
        Join();
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Join();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ('{Name}')");
        return false;
    }

    private void Join() => AudioMixer.For(GameObject.World ?? World.Current)?.AddVoice(this);

    /// <summary>Mix one block; false when nothing is left to play.</summary>
    internal bool Render(float[] mix, int frames, int outputRate, float master, bool audible)
    {
        if (!IsActiveAndEnabled)
        {
            Stop();
            return false;
        }
        var gain = Mute ? 0f : _volume * master;
        if (_playing && !_paused)
        {
            var step = (double)_pitch * _clip.SampleRate / outputRate;
            if (!VoiceRenderer.Render(_clip, ref _position, step, Loop, mix, frames, gain, audible))
            {
                _playing = false;
                _position = 0;
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            var step = (double)_pitch * shot.Clip.SampleRate / outputRate;
            var alive = VoiceRenderer.Render(shot.Clip, ref shot.Position, step, false, mix, frames, gain * shot.Volume, audible);
            if (alive) _oneShots[i] = shot;
            else _oneShots.RemoveAt(i);
        }
        return (_playing && !_paused) || _oneShots.Count > 0;
    }
}
