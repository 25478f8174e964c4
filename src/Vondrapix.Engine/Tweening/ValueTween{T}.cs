using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tweening;

/// <summary>
/// A tween of one value reached through a getter and a setter, blended by an unclamped lerp (so
/// Back and Elastic eases overshoot). The start value is read on the first step unless <see cref="From"/> set it.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasFrom;

    public ValueTween(Func<T> get, Action<T> set, Func<T, T, float, T> lerp, T to, float duration, EngineObject bound = null)
        : base(duration, bound)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        EndValue = to;
    }

    public T StartValue { get; private set; }
    public T EndValue { get; }

    /// <summary>Start from this value instead of the current one; it is set at once.</summary>
    public ValueTween<T> From(T value)
    {
        StartValue = value;
        _hasFrom = true;
        // a tween of a missing object touches nothing
        if (!IsActive) return this;
        try
        {
            _set(value);
        }
        catch (Exception e)
        {
            Log.Error($"Tween start value could not be set: {e.GetType().Name}: {e.Message}");
        }
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom) StartValue = _get();
    }

    protected override void Apply(float easedProgress) => _set(_lerp(StartValue, EndValue, easedProgress));
}
