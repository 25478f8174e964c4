using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends.Headless;

/// <summary>
/// Draws nothing; keeps the frame size so layout works as in a window, measures text roughly like the
/// window's font does, and records the last frame's draw calls for tests.
/// </summary>
public class HeadlessRenderer : IRenderer
{
    // average advance of DejaVu Sans per em; bold is wider
    private const float RegularAdvance = 0.58f;
    private const float BoldAdvance = 0.66f;

    private readonly List<DrawCall> _calls = new();
    private readonly List<DrawCall> _lastFrame = new();
    private int _clipDepth;

    public HeadlessRenderer(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int FramesDrawn { get; private set; }
    public Color LastClear { get; private set; }

    /// <summary>One per recorded call of the last finished frame (clips and target switches included).</summary>
    public int DrawCalls => _lastFrame.Count;

    /// <summary>What the last finished frame drew, in order.</summary>
    public IReadOnlyList<DrawCall> LastFrame => _lastFrame;

    public readonly record struct DrawCall(string Kind, Vector2 Min, Vector2 Max, Color Color, string Text = null, Texture2D Texture = null,
        RenderTexture Target = null);

    public void BeginFrame()
    {
        _calls.Clear();
        _clipDepth = 0;
    }

    public void EndFrame()
    {
        FramesDrawn++;
        _lastFrame.Clear();
        _lastFrame.AddRange(_calls);
    }

    public void Clear(Color color) => LastClear = color;

    public void DrawQuad(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) =>
        _calls.Add(Bounds("Quad", corners, tint, null, texture));

    public void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) =>
        _calls.Add(Bounds("Triangles", points, tint, null, texture));

    public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, Color color)
    {
        var m = MeasureText(font, text, size);
        _calls.Add(new DrawCall("Text", topLeft, topLeft + m, color, text));
    }

    public Vector2 MeasureText(Font font, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        var advance = font != null && font.IsBold ? BoldAdvance : RegularAdvance;
        var width = 0f;
        foreach (var ch in text) width += (ch == ' ' ? 0.32f : ch is 'i' or 'l' or 'j' or '.' or ',' or '!' or 'і' or 'ї' ? 0.3f : advance) * size;
        return new Vector2(width, size);
    }

    /// <summary>Records "BeginTarget" and "EndTarget" around what is drawn into a render texture.</summary>
    public bool BeginRenderTexture(RenderTexture target)
    {
        if (target == null || target.IsDisposed) return false;
        _calls.Add(new DrawCall("BeginTarget", default, new Vector2(target.Width, target.Height), Color.Clear, Target: target));
        return true;
    }

    public void EndRenderTexture() => _calls.Add(new DrawCall("EndTarget", default, default, Color.Clear));

    /// <summary>Whether <see cref="BeginInPlace"/> is taken up, as a window's renderer does (off by default).</summary>
    public bool DrawsInPlace { get; set; }

    /// <summary>Records "BeginInPlace" (with the rectangle's corners) and "EndInPlace" when <see cref="DrawsInPlace"/>.</summary>
    public bool BeginInPlace(RenderTexture target, float x, float y, float width, float height)
    {
        if (!DrawsInPlace || target == null || target.IsDisposed) return false;
        _calls.Add(new DrawCall("BeginInPlace", new Vector2(x, y), new Vector2(x + width, y + height), Color.Clear, Target: target));
        return true;
    }

    public void EndInPlace() => _calls.Add(new DrawCall("EndInPlace", default, default, Color.Clear));

    public void DrawRenderTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) =>
        _calls.Add(Bounds("RenderTexture", corners, tint, null, null) with { Target = texture });

    public void PushClip(float x, float y, float width, float height)
    {
        _clipDepth++;
        _calls.Add(new DrawCall("Clip", new Vector2(x, y), new Vector2(x + width, y + height), Color.Clear));
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            Log.Warning("PopClip without a matching PushClip.");
            return;
        }
        _clipDepth--;
        _calls.Add(new DrawCall("Unclip", default, default, Color.Clear));
    }

    public bool SaveScreenshot(string path)
    {
        Log.Error($"Screenshot '{path}' not taken: the headless backend draws no pixels; run with a window.");
        return false;
    }

    private static DrawCall Bounds(string kind, ReadOnlySpan<Vector2> points, Color color, string text, Texture2D texture)
    {
        if (points.Length == 0) return new DrawCall(kind, default, default, color, text, texture);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new DrawCall(kind, min, max, color, text, texture);
    }
}
