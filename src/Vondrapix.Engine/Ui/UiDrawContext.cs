using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// What a graphic draws with: the renderer, its local-to-framebuffer matrix and the inherited alpha.
/// It also notes which render textures the frame shows on screen and whether an opaque solid
/// rectangle drawn later covers them, so cameras draw into them only while they can be seen.
/// </summary>
public sealed class UiDrawContext
{
    private readonly Vector2[] _quad = new Vector2[4];
    private readonly Vector2[] _uv = new Vector2[4];
    private Vector2[] _points = new Vector2[48];
    private readonly List<(RenderTexture texture, Vector2 min, Vector2 max, bool covered, bool inPlace)> _shown = new();
    private int _frame;
    private Action<RenderTexture> _renderNow;
    private Func<RenderTexture, Vector2, Vector2, bool> _renderInPlace;

    internal UiDrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }

    /// <summary>Maps the graphic's local space (y up) to framebuffer pixels (y down).</summary>
    public Matrix4x4 LocalToFramebuffer { get; internal set; }

    /// <summary>Product of the canvas group alphas above.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Inside a selectable that is not interactable.</summary>
    public bool Greyed { get; internal set; }

    public Vector2 ToFramebuffer(Vector2 local) => Vector2.Transform(local, LocalToFramebuffer);

    /// <summary>Framebuffer pixels per local unit along the local y axis.</summary>
    public float VerticalScale => new Vector2(LocalToFramebuffer.M21, LocalToFramebuffer.M22).Length();

    /// <summary>Clockwise rotation on screen, degrees.</summary>
    public float Rotation => MathF.Atan2(LocalToFramebuffer.M12, LocalToFramebuffer.M11) * 180f / MathF.PI;

    public void FillRect(Rect local, Color color) => DrawTexture(null, local, new Rect(0, 0, 1, 1), color);

    public void DrawTexture(Texture2D texture, Rect local, Rect uv, Color color)
    {
        if (color.A <= 0 || local.Width == 0 || local.Height == 0) return;
        FillQuad(local, uv);
        if (texture == null && color.A >= 0.999f && _shown.Count > 0) CoverShown();
        Renderer.DrawQuad(texture, _quad, _uv, color);
    }

    /// <summary>Colours shaded by the grey of a second texture (see <see cref="IRenderer.DrawQuadShaded"/>).</summary>
    public void DrawTextureShaded(Texture2D colors, Texture2D shade, Rect local, Rect uv, Color color)
    {
        if (color.A <= 0 || local.Width == 0 || local.Height == 0) return;
        FillQuad(local, uv);
        Renderer.DrawQuadShaded(colors, shade, _quad, _uv, color);
    }

    public void DrawRenderTexture(RenderTexture texture, Rect local, Rect uv, Color color)
    {
        if (texture == null || color.A <= 0 || local.Width == 0 || local.Height == 0) return;
        FillQuad(local, uv);
        if (_renderNow != null)
        {
            var (min, max) = Bounds(_quad);
            if (max.X <= 0 || max.Y <= 0 || min.X >= Renderer.Width || min.Y >= Renderer.Height) return; // off screen: nothing to see
            if (texture.InPlace && _renderInPlace != null && texture.CoveredFrame < _frame - 1 && IsPlain(color, uv) && IsUnturned(_quad)
                && _renderInPlace(texture, min, max))
            {
                _shown.Add((texture, min, max, false, true));
                return;
            }
            // not seen last frame, so its cameras skipped it: they draw now, before it is shown
            if (texture.SeenFrame < _frame - 1 && texture.RenderedFrame != _frame)
            {
                _renderNow(texture);
                FillQuad(local, uv);
            }
            _shown.Add((texture, min, max, false, false));
        }
        else texture.ShownFrame = texture.SeenFrame = _frame; // inside another texture: nothing to judge by
        Renderer.DrawRenderTexture(texture, _quad, _uv, color);
    }

    /// <summary>
    /// Start drawing onto the screen; <paramref name="renderNow"/> draws a texture's cameras at once, and
    /// <paramref name="renderInPlace"/> draws them straight into a screen rectangle (false when it could not).
    /// Both null while drawing into a texture (a world-space canvas), where what is shown cannot be judged.
    /// </summary>
    internal void BeginFrame(int frame, Action<RenderTexture> renderNow, Func<RenderTexture, Vector2, Vector2, bool> renderInPlace = null)
    {
        _frame = frame;
        _renderNow = renderNow;
        _renderInPlace = renderInPlace;
        _shown.Clear();
    }

    /// <summary>Mark what this frame showed, for the cameras of the next one.</summary>
    internal void EndFrame()
    {
        foreach (var (texture, _, _, covered, inPlace) in _shown)
        {
            if (covered) texture.CoveredFrame = _frame;
            if (inPlace) continue;
            texture.SeenFrame = _frame;
            if (!covered) texture.ShownFrame = _frame;
        }
        _shown.Clear();
    }

    // drawn in place, the picture must look as the texture shown over it would: all of it, untinted, opaque
    private static bool IsPlain(Color color, Rect uv) =>
        color.R >= 0.999f && color.G >= 0.999f && color.B >= 0.999f && color.A >= 0.999f
        && uv.XMin == 0 && uv.YMin == 0 && uv.XMax == 1 && uv.YMax == 1;

    private static bool IsUpright(Vector2[] quad) =>
        quad[0].X == quad[1].X && quad[2].X == quad[3].X && quad[1].Y == quad[2].Y && quad[0].Y == quad[3].Y;

    // upright, and neither mirrored nor flipped (the local top edge is the higher one on the screen)
    private static bool IsUnturned(Vector2[] quad) => IsUpright(quad) && quad[2].X > quad[1].X && quad[1].Y > quad[0].Y;

    /// <summary>An opaque solid quad just set up in <see cref="_quad"/>: does it hide a texture drawn before it?</summary>
    private void CoverShown()
    {
        // only an upright rectangle is judged; anything turned or sheared never covers
        if (!IsUpright(_quad)) return;
        var (min, max) = Bounds(_quad);
        for (var i = 0; i < _shown.Count; i++)
        {
            var s = _shown[i];
            if (!s.covered && min.X <= s.min.X && min.Y <= s.min.Y && max.X >= s.max.X && max.Y >= s.max.Y)
                _shown[i] = s with { covered = true };
        }
    }

    private static (Vector2 min, Vector2 max) Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return (min, max);
    }

    private void FillQuad(Rect local, Rect uv)
    {
        _quad[0] = ToFramebuffer(new Vector2(local.XMin, local.YMax));
        _quad[1] = ToFramebuffer(new Vector2(local.XMin, local.YMin));
        _quad[2] = ToFramebuffer(new Vector2(local.XMax, local.YMin));
        _quad[3] = ToFramebuffer(new Vector2(local.XMax, local.YMax));
        _uv[0] = new Vector2(uv.XMin, uv.YMax);
        _uv[1] = new Vector2(uv.XMin, uv.YMin);
        _uv[2] = new Vector2(uv.XMax, uv.YMin);
        _uv[3] = new Vector2(uv.XMax, uv.YMax);
    }

    /// <summary>Triangles given in local space.</summary>
    public void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (color.A <= 0 || local.Length < 3) return;
        if (_points.Length < local.Length) _points = new Vector2[local.Length * 2];
        for (var i = 0; i < local.Length; i++) _points[i] = ToFramebuffer(local[i]);
        Renderer.DrawTriangles(texture, _points.AsSpan(0, local.Length), uvs, color);
    }

    /// <summary>A line of text whose line box has its top-left corner at a local point; size in local units.</summary>
    public void DrawText(Font font, string text, Vector2 localTopLeft, float size, Color color)
    {
        if (color.A <= 0 || string.IsNullOrEmpty(text)) return;
        var px = size * VerticalScale;
        if (px < 0.5f) return;
        Renderer.DrawText(font, text, ToFramebuffer(localTopLeft), px, Rotation, color);
    }
}
