namespace Vondrapix.Engine.Animation;

/// <summary>
/// Keys sorted by time; linear between keys (or held until the next key when <see cref="Step"/>),
/// clamped to the first and last key outside them.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(IEnumerable<Keyframe> keys = null, bool step = false)
    {
        Step = step;
        if (keys != null) foreach (var k in keys) AddKey(k.Time, k.Value);
    }

    public bool Step { get; set; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Insert a key in time order; a key at an existing time replaces it. NaN is ignored.</summary>
    public void AddKey(float time, float value)
    {
        if (float.IsNaN(time) || float.IsNaN(value)) return;
        var i = 0;
        while (i < _keys.Count && _keys[i].Time < time) i++;
        if (i < _keys.Count && _keys[i].Time == time) _keys[i] = new Keyframe(time, value);
        else _keys.Insert(i, new Keyframe(time, value));
    }

    /// <summary>The value at a time; 0 for a curve with no keys.</summary>
    public float Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        // binary search for the last key at or before time
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = _keys[lo];
        if (Step) return a.Value;
        var b = _keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        return a.Value + (b.Value - a.Value) * t;
    }
}
