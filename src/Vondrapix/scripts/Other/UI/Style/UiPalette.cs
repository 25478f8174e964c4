/*
 * Holds the shared interface colours as fixed values, plus Shade, which derives a darker tone by
 * blending a colour toward Ink and then restoring its own alpha.
 */
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.UI.Style;

/// <summary>The colours of the interface.</summary>
public static class UiPalette
{
    public static readonly Color Primary = Color.Hex("#FF8A3D");
    public static readonly Color Secondary = Color.Hex("#3DB5FF");
    public static readonly Color Success = Color.Hex("#5CCB5F");
    public static readonly Color Attention = Color.Hex("#FF4F6D");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    /// <summary>
    /// Also the target of Shade: at the default 0.25, Primary's red goes from 255 to 202, a quarter
    /// of the way to 43.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#2B2440");
    public static readonly Color Paper = Color.Hex("#FFF9F0");
    public static readonly Color White = Color.White;
    public static readonly Color SkyTop = Color.Hex("#BDE8FF");
    public static readonly Color SkyBottom = Color.Hex("#E9F8FF");
    public static readonly Color Sea = Color.Hex("#4FB6E8");
    public static readonly Color Grass = Color.Hex("#8ED36B");
    public static readonly Color Locked = Color.Hex("#B4B0C4");

    /// <summary>A colour pulled toward ink, for lips and shading.</summary>
    public static Color Shade(Color c, float amount = 0.25f) => Color.Lerp(c, Ink, amount).WithAlpha(c.A);
}
