using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>What a graphic draws with: the renderer, its local-to-framebuffer matrix and the inherited alpha.</summary>
public sealed class UiDrawContext
{
    private readonly Vector2[] _quad = new Vector2[4];
    private readonly Vector2[] _uv = new Vector2[4];
    private Vector2[] _points = new Vector2[48];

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
        Renderer.DrawQuad(texture, _quad, _uv, color);
    }

    public void DrawRenderTexture(RenderTexture texture, Rect local, Rect uv, Color color)
    {
        if (texture == null || color.A <= 0 || local.Width == 0 || local.Height == 0) return;
        FillQuad(local, uv);
        Renderer.DrawRenderTexture(texture, _quad, _uv, color);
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
