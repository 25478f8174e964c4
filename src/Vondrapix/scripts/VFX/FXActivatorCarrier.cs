using System.Collections;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// Lives on the object that carries an <see cref="FXActivator"/>'s sound: starts the clip after its delay,
/// ends the sound when the animator is switched off, and, whenever it dies, takes its source out of
/// <see cref="FXActivator._AllClips"/> and out of the activator, so the clip is free again.
/// </summary>
public class FXActivatorCarrier : Behaviour
{
    private const float ExitFade = 0.1f;

    public FXActivator Activator;
    public Animator Owner;
    public AudioSource Source;

    /// <summary>Let go at entry to play to its end: leaving the state or switching the animator off does not end it.</summary>
    public bool Continues;

    private bool _ending;

    /// <summary>Start the clip after <paramref name="delay"/> real seconds (the audio clock ignores the time scale), at <paramref name="startAt"/> seconds into it.</summary>
    public void PlayAfter(float delay, float startAt)
    {
        if (delay <= 0) Play(startAt);
        else StartCoroutine(PlayLater(delay, startAt));
    }

    private IEnumerator PlayLater(float delay, float startAt)
    {
        yield return new WaitForSecondsRealtime(delay);
        Play(startAt);
    }

    private void Play(float startAt)
    {
        if (!Source.IsAlive()) return;
        Source.Play();
        if (startAt > 0) Source.Time = startAt;
    }

    protected override void Update()
    {
        if (!Continues && !(Owner.IsAlive() && Owner.IsActiveAndEnabled)) EndSoon();
    }

    protected override void OnDisable()
    {
        if (!Continues) EndSoon();
    }

    private void EndSoon()
    {
        if (_ending) return;
        _ending = true;
        if (Activator != null && ReferenceEquals(Activator._SFX, GameObject)) Activator.Release(ExitFade);
        else if (!IsDestroyed) Destroy(GameObject, ExitFade);
    }

    protected override void OnDestroy()
    {
        if (Source != null) FXActivator._AllClips.Remove(Source);
        Activator?.Forget(GameObject);
    }
}
