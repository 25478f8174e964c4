using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tweening;

/// <summary>
/// A value animated over time. Lifecycle: created (and registered with the current world's
/// <see cref="TweenManager"/>), settings applied with the Set methods in the same frame; each frame
/// in scaled time (unless <see cref="SetUnscaledTime"/>): the delay runs down, then on the first
/// step the start value is read, then the value follows the ease through every loop; at the end
/// the final value is set and <see cref="OnComplete"/> runs once. <see cref="Kill"/> stops it where it
/// stands without completing. A tween whose target or tweened object is destroyed stops quietly.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _started;
    private Action _onComplete;

    protected Tween(float duration, EngineObject bound)
    {
        Duration = float.IsNaN(duration) || duration < 0 ? 0 : duration;
        Bound = bound;
        Target = bound;
    }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Overshoot { get; private set; } = EaseFunctions.DefaultOvershoot;
    public float Amplitude { get; private set; } = 1f;
    public float Period { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Played from the end value back to the start value.</summary>
    public bool IsBackwards { get; private set; }
    public bool IsUnscaled { get; private set; }

    /// <summary>What <see cref="TweenManager.KillTweensOf"/> matches; the tweened object unless set.</summary>
    public object Target { get; private set; }

    /// <summary>Still running (or waiting for its delay).</summary>
    public bool IsActive { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Seconds played after the delay.</summary>
    public float PlayedTime => Math.Max(0, _elapsed - Delay);

    /// <summary>The object whose value is tweened; when it is destroyed the tween stops.</summary>
    internal EngineObject Bound { get; }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Ease with an overshoot (the Back eases).</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        Ease = ease;
        Overshoot = overshoot;
        return this;
    }

    /// <summary>Ease with an amplitude and a period (the Elastic eases; for the Back eases the amplitude is the overshoot).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        Ease = ease;
        Amplitude = amplitude;
        Period = period;
        Overshoot = amplitude;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Play from the end value to the start value.</summary>
    public Tween PlayBackwards()
    {
        IsBackwards = true;
        return this;
    }

    /// <summary>Run once when the tween completes (never when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stop now; with <paramref name="complete"/> jump to the end and run the completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && IsBoundAlive())
        {
            if (!_started && !TryBegin()) return;
            if (TryApply(FinalProgress())) Finish();
            return;
        }
        IsActive = false;
        IsKilled = true;
    }

    /// <summary>Read the start value (first step after the delay).</summary>
    protected abstract void Begin();

    /// <summary>Set the value for an eased progress (0 = start value, 1 = end value).</summary>
    protected abstract void Apply(float easedProgress);

    /// <summary>Advance one frame; <see cref="IsActive"/> turns false when the tween is over.</summary>
    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return;
        if (!IsBoundAlive())
        {
            IsActive = false;
            IsKilled = true;
            return;
        }
        _elapsed += IsUnscaled ? unscaledDelta : scaledDelta;
        if (_elapsed < Delay) return;
        if (!_started && !TryBegin()) return;

        var played = _elapsed - Delay;
        var done = Loops > 0 && (Duration <= 0 || played >= Duration * Loops);
        float progress;
        if (done) progress = FinalProgress();
        else if (Duration <= 0) progress = 1f;
        else
        {
            var loop = (int)(played / Duration);
            var local = (played - loop * Duration) / Duration;
            progress = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - local : local;
            if (IsBackwards) progress = 1f - progress;
        }
        if (!TryApply(progress) || !done) return;
        Finish();
    }

    private float FinalProgress()
    {
        var p = LoopType == LoopType.Yoyo && Loops > 0 && (Loops & 1) == 0 ? 0f : 1f;
        return IsBackwards ? 1f - p : p;
    }

    private bool TryBegin()
    {
        _started = true;
        try
        {
            Begin();
            return true;
        }
        catch (Exception e)
        {
            Fault("start", e);
            return false;
        }
    }

    private bool TryApply(float progress)
    {
        try
        {
            Apply(EaseFunctions.Evaluate(Ease, progress, Overshoot, Amplitude, Period));
            return true;
        }
        catch (Exception e)
        {
            Fault("update", e);
            return false;
        }
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween completion of '{DescribeTarget()}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void Fault(string stage, Exception e)
    {
        IsActive = false;
        IsKilled = true;
        Log.Error($"Tween {stage} of '{DescribeTarget()}' failed: {e.GetType().Name}: {e.Message}");
    }

    private bool IsBoundAlive() =>
        (Bound == null || !Bound.IsDestroyed) && (Target is not EngineObject t || !t.IsDestroyed);

    private string DescribeTarget() => Target switch
    {
        null => "no target",
        EngineObject o => o.ToString(),
        _ => Target.GetType().Name,
    };
}
