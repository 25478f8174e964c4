/*
 * Builds a rounded box as a fan of triangles around its middle and draws it in one call; a dot is
 * a square box whose radius is half its side. Both static arrays are refilled by every call, so
 * calls must not overlap.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>Rounded boxes and dots for the overlay, drawn straight with the renderer (pixels, y down).</summary>
internal static class OverlayShapes
{
    private const int CornerSegments = 6;
    /// <summary>
    /// Seven points per corner give 28 ring points, hence 28 triangles and 84 vertices.
    /// </summary>
    private static readonly Vector2[] Points = new Vector2[(CornerSegments + 1) * 4 * 3];
    private static readonly Vector2[] Ring = new Vector2[(CornerSegments + 1) * 4];

    public static void RoundedBox(IRenderer renderer, float x, float y, float w, float h, float radius, Color color)
    {
        // Keeps the corner centres inside the box: 100x40 with radius 50 gets 20.
        radius = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        var centres = new[]
        {
            new Vector2(x + w - radius, y + radius), new Vector2(x + w - radius, y + h - radius),
            new Vector2(x + radius, y + h - radius), new Vector2(x + radius, y + radius),
        };
        var n = 0;
        for (var c = 0; c < 4; c++)
        {
            for (var s = 0; s <= CornerSegments; s++)
            {
                // With y down, corner 0 sweeps -90 to 0 degrees (top right), then clockwise,
                // matching the order of centres.
                var angle = -MathF.PI / 2 + (c + s / (float)CornerSegments) * MathF.PI / 2;
                Ring[n++] = centres[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        }
        var middle = new Vector2(x + w / 2, y + h / 2);
        var p = 0;
        for (var i = 0; i < n; i++)
        {
            Points[p++] = middle;
            // counter-clockwise on screen, as raylib draws front faces
            Points[p++] = Ring[(i + 1) % n];
            Points[p++] = Ring[i];
        }
        renderer.DrawTriangles(null, Points.AsSpan(0, p), default, color);
    }

    public static void Dot(IRenderer renderer, float cx, float cy, float r, Color color) =>
        RoundedBox(renderer, cx - r, cy - r, 2 * r, 2 * r, r, color);
}
