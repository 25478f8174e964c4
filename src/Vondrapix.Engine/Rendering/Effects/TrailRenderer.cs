using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>
/// A strip left behind a moving object: a point is dropped each time the object has moved
/// <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> seconds (scaled time).
/// Width and colour run from the head (0, the object) to the oldest point (1). Points are kept in
/// world space, so the trail stays where the object went.
/// </summary>
public sealed class TrailRenderer : EffectRenderer
{
    private Vector3[] _points = new Vector3[64];
    private float[] _born = new float[64];
    private Vector3[] _draw = new Vector3[65];
    private float[] _along = new float[65];
    private int _start, _count;
    private float _clock;

    public float Time = 1f;
    public float MinVertexDistance = 0.1f;
    public float StartWidth = 0.2f;
    public float EndWidth;

    /// <summary>Scales both widths and the curve at once.</summary>
    public float WidthMultiplier = 1f;
    public AnimationCurve WidthCurve;
    public Gradient ColorGradient = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
    public Material Material;

    /// <summary>Off: no new points are dropped; the old ones still fade.</summary>
    public bool Emitting = true;

    /// <summary>Points alive now (the head not counted).</summary>
    public int PointCount => _count;

    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate()
    {
        _clock += GameTime.DeltaTime;
        while (_count > 0 && _clock - _born[_start] >= Time)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(p, _points[(_start + _count - 1) % _points.Length]) < MinVertexDistance * MinVertexDistance) return;
        if (_count == _points.Length) Grow();
        var i = (_start + _count) % _points.Length;
        _points[i] = p;
        _born[i] = _clock;
        _count++;
    }

    private void Grow()
    {
        var n = _points.Length * 2;
        var points = new Vector3[n];
        var born = new float[n];
        for (var k = 0; k < _count; k++)
        {
            points[k] = _points[(_start + k) % _points.Length];
            born[k] = _born[(_start + k) % _points.Length];
        }
        (_points, _born, _start) = (points, born, 0);
        _draw = new Vector3[n + 1];
        _along = new float[n + 1];
    }

    public override void Build(EffectBuffer buffer, in EffectView view)
    {
        if (_count == 0 || Time <= 0) return;
        // newest first, with the object itself as the head
        var m = 0;
        var head = Transform.Position;
        if (Emitting)
        {
            _draw[0] = head;
            _along[0] = 0f;
            m = 1;
        }
        for (var k = _count - 1; k >= 0; k--, m++)
        {
            var i = (_start + k) % _points.Length;
            _draw[m] = _points[i];
            _along[m] = Math.Clamp((_clock - _born[i]) / Time, 0f, 1f);
        }
        Ribbon.Build(buffer, _draw.AsSpan(0, m), _along.AsSpan(0, m), StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, WidthCurve, ColorGradient,
            Material?.Color ?? Color.White, false, view);
    }
}
