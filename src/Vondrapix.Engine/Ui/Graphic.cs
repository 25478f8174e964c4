using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Something drawn in a canvas within its RectTransform. Drawn depth first in hierarchy order when
/// active and enabled; hit by the pointer inside its rectangle when <see cref="RaycastTarget"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The selectable whose pressed state tints this graphic.</summary>
    internal Selectable TintSource;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas Canvas => GetComponentInParent<Canvas>();

    protected override void Awake() => GameObject.EnsureRectTransform();

    /// <summary>Draw into the context; coordinates are this object's local rect space.</summary>
    protected internal abstract void Draw(UiDrawContext ctx);

    /// <summary>Whether a local point hits this graphic (inside the rectangle by default).</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform != null && RectTransform.Rect.Contains(localPoint);

    /// <summary>Colour with group alpha, pressed darkening and disabled greying applied.</summary>
    protected Color FinalColor(UiDrawContext ctx, Color c)
    {
        if (TintSource != null && TintSource.IsPressedVisual && TintSource.GameObject != null)
        {
            var k = TintSource.PressedDarken;
            c = new Color(c.R * k, c.G * k, c.B * k, c.A);
        }
        if (ctx.Greyed)
        {
            var l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            var grey = new Color(l * 0.85f + 0.1f, l * 0.85f + 0.1f, l * 0.85f + 0.1f, c.A * 0.8f);
            c = Color.Lerp(c, grey, 0.8f);
        }
        return c.WithAlpha(c.A * ctx.Alpha);
    }
}
