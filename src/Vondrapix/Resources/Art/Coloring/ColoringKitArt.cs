using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Coloring;

/// <summary>
/// The colouring screen's own drawings: the soft round brush (its alpha is the stamp's strength), the
/// signature logo laid in the corner of an exported picture, and the tool glyphs (white with an ink
/// outline on a 100 x 100 box, like the other button glyphs).
/// </summary>
public static class ColoringKitArt
{
    public const int BrushSize = 160;
    public const int LogoWidth = 300;
    public const int LogoHeight = 120;

    private static readonly string Ink = ArtPalette.Ink;

    public static string Brush() =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{BrushSize}' height='{BrushSize}' viewBox='0 0 160 160'>" +
        "<defs><radialGradient id='soft' cx='80' cy='80' r='80' gradientUnits='userSpaceOnUse'>" +
        "<stop offset='0.45' stop-color='#FFFFFF' stop-opacity='1'/><stop offset='1' stop-color='#FFFFFF' stop-opacity='0'/>" +
        "</radialGradient></defs><circle cx='80' cy='80' r='80' fill='url(#soft)'/></svg>";

    /// <summary>The mascot's head on an orange badge with three stars; no words (the drawing library draws none).</summary>
    public static string Logo() =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{LogoWidth}' height='{LogoHeight}' viewBox='0 0 300 120'>" +
        $"<rect x='8' y='8' width='284' height='104' rx='52' fill='#FF8A3D' stroke='{Ink}' stroke-width='6'/>" +
        $"<polygon points='40,52 50,22 64,46' fill='#FFC83D' stroke='{Ink}' stroke-width='4' stroke-linejoin='round'/>" +
        $"<polygon points='62,42 78,16 88,42' fill='#FFC83D' stroke='{Ink}' stroke-width='4' stroke-linejoin='round'/>" +
        $"<circle cx='74' cy='70' r='34' fill='#FFB27A' stroke='{Ink}' stroke-width='5'/>" +
        $"<circle cx='84' cy='62' r='11' fill='#FFFFFF' stroke='{Ink}' stroke-width='4'/><circle cx='87' cy='63' r='5' fill='{Ink}'/>" +
        $"<path d='M 80 84 Q 92 92 102 82' fill='none' stroke='{Ink}' stroke-width='4' stroke-linecap='round'/>" +
        Star(150, 60, 22) + Star(200, 60, 22) + Star(250, 60, 22) + "</svg>";

    private static string Star(float x, float y, float r) =>
        Shape.Polygon(ColoringPictures.StarPoints(x, y, r)).Element($"fill='#FFC83D' stroke='{Ink}' stroke-width='4' stroke-linejoin='round'");

    /// <summary>The reward chest: a gold box with a lid, straps and a lock.</summary>
    public static string Chest() =>
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='160' viewBox='0 0 200 160'>" +
        $"<path d='M 20 70 Q 20 18 100 18 Q 180 18 180 70 Z' fill='#FFC83D' stroke='{Ink}' stroke-width='7' stroke-linejoin='round'/>" +
        $"<rect x='20' y='70' width='160' height='78' rx='10' fill='#E0A526' stroke='{Ink}' stroke-width='7'/>" +
        $"<rect x='50' y='22' width='22' height='126' fill='#9A5B33' stroke='{Ink}' stroke-width='5'/>" +
        $"<rect x='128' y='22' width='22' height='126' fill='#9A5B33' stroke='{Ink}' stroke-width='5'/>" +
        $"<rect x='84' y='58' width='32' height='40' rx='6' fill='#FFF9F0' stroke='{Ink}' stroke-width='5'/>" +
        $"<circle cx='100' cy='76' r='6' fill='{Ink}'/></svg>";

    /// <summary>A tool glyph: "Bucket", "Brush", "Trash", "Undo", "Redo", "Download", "Help", "Dot".</summary>
    public static string Glyph(string name) =>
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 100 100'>" +
        $"<g fill='#FFFFFF' stroke='{Ink}' stroke-width='6' stroke-linejoin='round' stroke-linecap='round'>{GlyphBody(name)}</g></svg>";

    private static string GlyphBody(string name) => name switch
    {
        "Bucket" => "<path d='M 22 40 L 56 18 L 80 54 L 46 78 Z'/><path d='M 80 54 Q 92 70 84 84 Q 74 76 80 54 Z'/>",
        "Brush" => "<path d='M 70 14 L 86 30 L 50 66 L 34 50 Z'/><path d='M 34 50 Q 16 56 14 86 Q 44 84 50 66 Z'/>",
        "Trash" => "<path d='M 24 30 L 76 30 L 70 88 L 30 88 Z'/><path d='M 18 22 L 82 22'/><path d='M 40 14 L 60 14'/><path d='M 42 42 L 42 76 M 58 42 L 58 76' fill='none'/>",
        "Undo" => "<path d='M 40 22 L 14 44 L 40 66 L 40 54 Q 68 52 80 80 Q 84 40 40 34 Z'/>",
        "Redo" => "<path d='M 60 22 L 86 44 L 60 66 L 60 54 Q 32 52 20 80 Q 16 40 60 34 Z'/>",
        "Download" => "<path d='M 38 12 L 62 12 L 62 44 L 78 44 L 50 72 L 22 44 L 38 44 Z'/><path d='M 16 80 L 84 80 L 84 90 L 16 90 Z'/>",
        "Help" => "<path d='M 32 36 Q 32 14 52 14 Q 72 14 72 34 Q 72 48 56 54 L 56 64 L 44 64 L 44 48 Q 60 44 60 34 Q 60 26 52 26 Q 44 26 44 36 Z'/><circle cx='50' cy='80' r='8'/>",
        _ => "<circle cx='50' cy='50' r='30'/>",
    };
}
