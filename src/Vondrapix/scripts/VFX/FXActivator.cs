using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// Plays a clip for as long as an animation state plays. Entering the state makes a carrier object under
/// the animator's object with a new audio source of its own (a new voice per entry); each update keeps the
/// carrier at the camera and, with <see cref="isSpeedParameter"/>, the pitch at the float "Speed"; leaving
/// the state (or the animator being switched off) ends the carrier 0.1 s later. With
/// <see cref="isContinueClipAfterExit"/> the carrier is let go at entry and ends with its clip instead.
/// With <see cref="OneClipTest"/> a clip already sounding through any instance is not started again; a
/// carrier leaves <see cref="_AllClips"/> when it dies, however it dies.
/// </summary>
public class FXActivator : StateMachineBehaviour
{
    public const string DisableParameter = "DisableFXActivator";
    public const string SpeedParameter = "Speed";
    private const float ExitFade = 0.1f;

    public AudioClip _audio;
    public float TrackDelay;
    public float RewindStartPointOnTime;
    public float volume = 1f;
    public float SpeedAudioPitch = 1f;
    public bool RandomizePitch;
    public float _MinPitch = 0.95f;
    public float _MaxPitch = 1.05f;
    public bool isSpeedParameter;
    public bool isContinueClipAfterExit;
    public GameObject _SFX;
    public AudioSource audioSource;
    public bool DisableFXActivator;
    public bool OneClipTest;
    public static readonly List<AudioSource> _AllClips = new();
    public GameObject camera;

    private bool _speedMissingLogged;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (animator.HasParameter(DisableParameter)) DisableFXActivator = animator.GetBool(DisableParameter);
        if (OneClipTest && IsSounding(_audio)) return;
        if (DisableFXActivator) return;
        TrackDelay = Math.Max(0, TrackDelay);
        RewindStartPointOnTime = Math.Max(0, RewindStartPointOnTime);
        if (_audio == null)
        {
            Log.Error("StateMashine dosen't have audio clip");
            return;
        }
        _speedMissingLogged = false;

        // an earlier entry's carrier, if still here, fades out on its own: this entry gets its own voice
        Release(ExitFade);
        _SFX = new GameObject(_audio.Name);
        _SFX.Transform.SetParent(animator.Transform);
        audioSource = _SFX.AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
        var carrier = _SFX.AddComponent<FXActivatorCarrier>();
        carrier.Activator = this;
        carrier.Owner = animator;
        carrier.Source = audioSource;
        carrier.Continues = isContinueClipAfterExit;
        if (OneClipTest) _AllClips.Add(audioSource);

        audioSource.Clip = _audio;
        audioSource.Volume = volume;
        audioSource.Pitch = PitchFor(animator);
        audioSource.Loop = stateInfo.Loop;
        carrier.PlayAfter(TrackDelay, RewindStartPointOnTime);

        if (isContinueClipAfterExit)
        {
            EngineObject.Destroy(_SFX, _audio.Length + TrackDelay);
            _SFX = null;
            audioSource = null;
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (DisableFXActivator) return;
        if (!camera.IsAlive()) camera = FindCamera(animator);
        if (isSpeedParameter) FollowSpeed(animator);
        if (_SFX.IsAlive() && camera.IsAlive()) _SFX.Transform.Position = camera.Transform.Position;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (DisableFXActivator) return;
        Release(ExitFade);
    }

    /// <summary>End the carrier of this instance after a delay and forget it (the animator switched off or the state left).</summary>
    internal void Release(float delay)
    {
        if (_SFX.IsAlive())
        {
            if (OneClipTest && audioSource != null) _AllClips.Remove(audioSource);
            EngineObject.Destroy(_SFX, delay);
        }
        _SFX = null;
        audioSource = null;
    }

    /// <summary>Called by a carrier as it dies, so a dead carrier never holds the clip or the instance.</summary>
    internal void Forget(GameObject carrier)
    {
        if (ReferenceEquals(_SFX, carrier))
        {
            _SFX = null;
            audioSource = null;
        }
    }

    private static bool IsSounding(AudioClip clip)
    {
        if (clip == null) return false;
        _AllClips.RemoveAll(s => !s.IsAlive());
        foreach (var source in _AllClips)
            if (source.Clip != null && source.Clip.Name == clip.Name) return true;
        return false;
    }

    private float PitchFor(Animator animator)
    {
        if (!RandomizePitch) return SpeedAudioPitch;
        var speed = animator.HasParameter(SpeedParameter) ? animator.GetFloat(SpeedParameter) : 0f;
        if (!isSpeedParameter) return RandomSource.Range(_MinPitch, _MaxPitch);
        return speed > 0 ? speed * RandomSource.Range(_MinPitch, _MaxPitch) : 1f;
    }

    private void FollowSpeed(Animator animator)
    {
        if (!animator.HasParameter(SpeedParameter))
        {
            // once per entry: the state updates every frame
            if (!_speedMissingLogged) Log.Warning("animator GetFloat Speed Not found:" + animator.Name);
            _speedMissingLogged = true;
            return;
        }
        var speed = animator.GetFloat(SpeedParameter);
        if (speed <= 0) return;
        if (audioSource.IsAlive()) audioSource.Pitch = speed;
        else if (!_speedMissingLogged)
        {
            Log.Warning("animator audioSource Not found:" + animator.Name);
            _speedMissingLogged = true;
        }
    }

    private static GameObject FindCamera(Animator animator)
    {
        var main = MainCamera.Find();
        if (main != null) return main.GameObject;
        var any = GameObject.FindObjectOfType<Camera>();
        return any != null ? any.GameObject : animator.GameObject;
    }
}
