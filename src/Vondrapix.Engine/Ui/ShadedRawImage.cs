using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A picture drawn from two textures of one size: <see cref="Texture"/> gives the colours and
/// <see cref="ShadeTexture"/> shades them by its grey (a painted page over its grey reference). Without
/// a shade it draws like a raw image.
/// </summary>
public class ShadedRawImage : Graphic
{
    public Texture2D Texture { get; set; }
    public Texture2D ShadeTexture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(UiDrawContext ctx)
    {
        var tex = Texture is { IsDisposed: false } t ? t : null;
        if (tex == null) return;
        var shade = ShadeTexture is { IsDisposed: false } s ? s : null;
        if (shade == null) ctx.DrawTexture(tex, RectTransform.Rect, UvRect, FinalColor(ctx, Color));
        else ctx.DrawTextureShaded(tex, shade, RectTransform.Rect, UvRect, FinalColor(ctx, Color));
    }
}
