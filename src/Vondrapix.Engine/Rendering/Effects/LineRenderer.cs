using System.Numerics;
using Vondrapix.Engine.Animation;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>
/// A line through points, drawn as a camera-facing strip whose width and colour change along its
/// length. Points are in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : EffectRenderer
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[] _world = Array.Empty<Vector3>();
    private float[] _along = Array.Empty<float>();
    private int _count;

    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;

    /// <summary>Scales both widths and the curve at once (a tween can shrink the whole line).</summary>
    public float WidthMultiplier = 1f;

    /// <summary>Multiplies the width along the length (0..1), when set.</summary>
    public AnimationCurve WidthCurve;

    public Gradient ColorGradient = Gradient.Between(Color.White, Color.White);

    /// <summary>Tints the whole line (the material's colour, as set by whoever owns the line).</summary>
    public Material Material;

    public bool UseWorldSpace = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop;

    public Color StartColor
    {
        set => ColorGradient = Gradient.Between(value, ColorGradient.Evaluate(1f));
    }

    public Color EndColor
    {
        set => ColorGradient = Gradient.Between(ColorGradient.Evaluate(0f), value);
    }

    /// <summary>How many points are drawn; a larger count keeps the old points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, value);
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_count) _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public override Vector3 Center => UseWorldSpace && _count > 0 ? _positions[0] : Transform.Position;

    public override void Build(EffectBuffer buffer, in EffectView view)
    {
        if (_count < 2) return;
        if (_world.Length < _count)
        {
            _world = new Vector3[_positions.Length];
            _along = new float[_positions.Length];
        }
        var toWorld = Transform.LocalToWorldMatrix;
        var total = 0f;
        for (var i = 0; i < _count; i++)
        {
            _world[i] = UseWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], toWorld);
            if (i > 0) total += Vector3.Distance(_world[i], _world[i - 1]);
            _along[i] = total;
        }
        for (var i = 0; i < _count; i++) _along[i] = total > 0 ? _along[i] / total : (float)i / (_count - 1);
        Ribbon.Build(buffer, _world.AsSpan(0, _count), _along.AsSpan(0, _count), StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, WidthCurve, ColorGradient,
            Material?.Color ?? Color.White, Loop, view);
    }
}
