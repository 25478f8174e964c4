using System.Numerics;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>
/// Triangles of one effect for one camera, three points each, with a colour per point. The arrays
/// grow to the largest effect seen and are then reused, so building a frame allocates nothing.
/// </summary>
public sealed class EffectBuffer
{
    private Vector3[] _points = new Vector3[768];
    private Color[] _colors = new Color[768];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, Count);
    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Triangle(Vector3 a, Color ca, Vector3 b, Color cb, Vector3 c, Color cc)
    {
        Ensure(Count + 3);
        _points[Count] = a;
        _colors[Count++] = ca;
        _points[Count] = b;
        _colors[Count++] = cb;
        _points[Count] = c;
        _colors[Count++] = cc;
    }

    /// <summary>Two triangles over a quad given corner by corner around it.</summary>
    public void Quad(Vector3 a, Color ca, Vector3 b, Color cb, Vector3 c, Color cc, Vector3 d, Color cd)
    {
        Triangle(a, ca, b, cb, c, cc);
        Triangle(a, ca, c, cc, d, cd);
    }

    private void Ensure(int size)
    {
        if (size <= _points.Length) return;
        var n = Math.Max(size, _points.Length * 2);
        Array.Resize(ref _points, n);
        Array.Resize(ref _colors, n);
    }
}
