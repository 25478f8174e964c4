using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends;

/// <summary>
/// Drawing primitives the engine needs from a backend. Coordinates are framebuffer pixels with the
/// origin at the top-left corner (y down); the UI layer converts from its y-up canvas space.
/// Texture coordinates run 0..1 with v = 0 at the texture's bottom row. Drawing members default to
/// doing nothing so a backend that only takes screenshots stays small.
/// </summary>
public interface IRenderer
{
    int Width { get; }
    int Height { get; }

    void BeginFrame();
    void EndFrame();
    void Clear(Color color);

    /// <summary>A quad from four corners in order around it; solid when <paramref name="texture"/> is null.</summary>
    void DrawQuad(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) { }

    /// <summary>
    /// A quad whose colour is <paramref name="colors"/> shaded by the grey of <paramref name="shade"/> (two
    /// samplers, same uvs): rgb = colours x (0.333333 r + 0.6 g + 0.11 b of the shade), alpha = colours' x shade's.
    /// A backend without programs draws the colours alone.
    /// </summary>
    void DrawQuadShaded(Texture2D colors, Texture2D shade, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) =>
        DrawQuad(colors, corners, uvs, tint);

    /// <summary>Triangles (three points each); solid when <paramref name="texture"/> is null.</summary>
    void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) { }

    /// <summary>One line of text; <paramref name="topLeft"/> is the top-left of its line box, rotation in degrees clockwise.</summary>
    void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, Color color) { }

    /// <summary>Width and height of one line of text at a size (any unit: the result scales with it).</summary>
    Vector2 MeasureText(Font font, string text, float size) => new((text?.Length ?? 0) * size * 0.6f, size);

    /// <summary>Restrict drawing to a rectangle (intersected with the current one) until the matching pop.</summary>
    void PushClip(float x, float y, float width, float height) { }
    void PopClip() { }

    /// <summary>
    /// Draw into a texture (cleared to transparent) until <see cref="EndRenderTexture"/>; coordinates are
    /// then the texture's pixels, y down. False when the backend cannot, and then nothing is drawn there.
    /// </summary>
    bool BeginRenderTexture(RenderTexture target) => false;
    void EndRenderTexture() { }

    /// <summary>
    /// Draw into a rectangle of the screen (framebuffer pixels, y down, within the current clip) as into
    /// <paramref name="target"/> until <see cref="EndInPlace"/>: coordinates are the texture's pixels, y
    /// down, stretched over the rectangle; the depth there is cleared and the colour kept. False when the
    /// backend cannot (or while drawing into a texture): then draw into the texture and show it.
    /// </summary>
    bool BeginInPlace(RenderTexture target, float x, float y, float width, float height) => false;
    void EndInPlace() { }

    /// <summary>A quad showing a render texture (v = 0 at its bottom row, as for other textures).</summary>
    void DrawRenderTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) { }

    /// <summary>GPU draw calls the last finished frame issued (0 when the backend does not count).</summary>
    int DrawCalls => 0;

    /// <summary>
    /// Copy the frame drawn so far (or, when given, a render texture) into <paramref name="into"/>, rows
    /// top first; the buffer's array is reused. False when the backend has no pixels to read.
    /// </summary>
    bool ReadPixels(PixelBuffer into, RenderTexture source = null) => false;

    /// <summary>Save the frame being drawn as PNG; false with a log line when it cannot.</summary>
    bool SaveScreenshot(string path);
}
