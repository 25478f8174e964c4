using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A texture drawn over the rectangle; <see cref="UvRect"/> picks the part (0..1, v up). A set
/// <see cref="RenderTexture"/> (what a world-space canvas draws into) is shown instead of <see cref="Texture"/>.
/// </summary>
public class RawImage : Graphic
{
    public Texture2D Texture { get; set; }
    public RenderTexture RenderTexture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(UiDrawContext ctx)
    {
        if (RenderTexture is { IsDisposed: false } target)
        {
            ctx.DrawRenderTexture(target, RectTransform.Rect, UvRect, FinalColor(ctx, Color));
            return;
        }
        var tex = Texture is { IsDisposed: false } t ? t : null;
        ctx.DrawTexture(tex, RectTransform.Rect, UvRect, FinalColor(ctx, Color));
    }
}
