using System.Numerics;
using Vondrapix.Engine.Animation;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>A strip of quads along points, turned to face the camera; the shared geometry of lines and trails.</summary>
public static class Ribbon
{
    /// <summary>
    /// Add the strip to the buffer. <paramref name="along"/> gives each point's place 0..1 (length or age),
    /// at which the width and colour are read; a loop joins the last point to the first.
    /// </summary>
    public static void Build(EffectBuffer buffer, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> along, float startWidth, float endWidth,
        AnimationCurve widthCurve, Gradient colors, Color tint, bool loop, in EffectView view)
    {
        var n = points.Length;
        if (n < 2) return;
        Vector3 prevLeft = default, prevRight = default;
        var prevColor = default(Color);
        var firstLeft = default(Vector3);
        var firstRight = default(Vector3);
        var firstColor = default(Color);
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var before = i > 0 ? points[i - 1] : loop ? points[n - 1] : p;
            var after = i < n - 1 ? points[i + 1] : loop ? points[0] : p;
            var tangent = after - before;
            if (tangent.LengthSquared() < 1e-12f) tangent = i < n - 1 ? points[Math.Min(i + 1, n - 1)] - p : p - points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(tangent, view.ToEye(p));
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : view.Up;
            var t = along[i];
            var width = (startWidth + (endWidth - startWidth) * t) * (widthCurve?.Evaluate(t) ?? 1f);
            var half = side * (width * 0.5f);
            var left = p + half;
            var right = p - half;
            var color = (colors?.Evaluate(t) ?? Color.White) * tint;
            if (i > 0) buffer.Quad(prevLeft, prevColor, left, color, right, color, prevRight, prevColor);
            else (firstLeft, firstRight, firstColor) = (left, right, color);
            (prevLeft, prevRight, prevColor) = (left, right, color);
        }
        if (loop) buffer.Quad(prevLeft, prevColor, firstLeft, firstColor, firstRight, firstColor, prevRight, prevColor);
    }
}
