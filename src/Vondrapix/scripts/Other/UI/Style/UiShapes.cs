/*
 * Draws button faces, cards, bars, glows and glyphs as sprites. A shape method builds a cache key
 * from its kind and its colour or icon, then hands Get a factory; on a miss the factory writes SVG
 * text and Make turns it into a sprite with a size and nine-slice borders. Equal requests share
 * one sprite until ResetStatics empties the cache. A key must hold every input that changes the
 * drawing, or two looks would share a sprite.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI.Style;

/// <summary>
/// The interface's own shapes, drawn as SVG once per colour: pills and cards stretch by nine-slicing,
/// round buttons and icons are drawn at their size. Flat fills, an ink outline and a darker bottom lip.
/// </summary>
public static class UiShapes
{
    /// <summary>
    /// The same hex as UiPalette.Ink, kept as text for the SVG; change both together, or outlines
    /// and shaded lips drift apart.
    /// </summary>
    private const string Ink = "#2B2440";
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>A pill button face (stretchable), with a darker lip under it.</summary>
    public static Sprite Pill(Color fill) => Get("pill" + fill.ToHex(), () =>
    {
        var f = fill.ToHex();
        var dark = UiPalette.Shade(fill).ToHex();
        var svg = $@"<svg xmlns='http://www.w3.org/2000/svg' width='240' height='160' viewBox='0 0 240 160'>
  <rect x='5' y='17' width='230' height='138' rx='69' fill='{dark}' stroke='{Ink}' stroke-width='8'/>
  <rect x='5' y='5' width='230' height='136' rx='68' fill='{f}' stroke='{Ink}' stroke-width='8'/>
  <rect x='40' y='22' width='160' height='22' rx='11' fill='#FFFFFF' fill-opacity='0.28'/>
</svg>";
        // The side borders of 80 hold the whole round end, which stops curving at x 74 (5 + 69),
        // so widening a button stretches just the middle and the ends stay round.
        return Make(svg, "pill", 240, 160, new Vector4(80, 80, 80, 72));
    });

    /// <summary>A rounded card (stretchable) with a soft lip.</summary>
    public static Sprite Card(Color fill) => Get("card" + fill.ToHex(), () =>
    {
        var f = fill.ToHex();
        var dark = UiPalette.Shade(fill, 0.15f).ToHex();
        var svg = $@"<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200' viewBox='0 0 200 200'>
  <rect x='5' y='13' width='190' height='182' rx='44' fill='{dark}' stroke='{Ink}' stroke-width='8'/>
  <rect x='5' y='5' width='190' height='182' rx='44' fill='{f}' stroke='{Ink}' stroke-width='8'/>
</svg>";
        // The face's lower corners start curving at y 143 (5 + 182 - 44), 57 above the bottom
        // edge, so a border under 57 there would stretch them.
        return Make(svg, "card", 200, 200, new Vector4(60, 64, 60, 60));
    });

    /// <summary>A round button face with a lip.</summary>
    public static Sprite Circle(Color fill) => Get("circle" + fill.ToHex(), () =>
    {
        var f = fill.ToHex();
        var dark = UiPalette.Shade(fill).ToHex();
        var svg = $@"<svg xmlns='http://www.w3.org/2000/svg' width='160' height='170' viewBox='0 0 160 170'>
  <circle cx='80' cy='90' r='75' fill='{dark}' stroke='{Ink}' stroke-width='8'/>
  <circle cx='80' cy='80' r='75' fill='{f}' stroke='{Ink}' stroke-width='8'/>
  <ellipse cx='80' cy='36' rx='40' ry='12' fill='#FFFFFF' fill-opacity='0.28'/>
</svg>";
        // Not sliced, so it scales as a whole. The lip's outline ends at y 169 (90 + 75 + 4),
        // hence the 170 height, whose ratio IconButton repeats.
        return Make(svg, "circle", 160, 170, Vector4.Zero);
    });

    /// <summary>A white glyph with an ink outline, drawn on a 100x100 box.</summary>
    public static Sprite Icon(UiIcon icon) => Get("icon" + icon, () =>
    {
        // Glyph parts inherit fill and stroke from this group, so IconBody sets an attribute just
        // where a part differs, such as fill='none' for open lines.
        var svg = $@"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 100 100'>
  <g fill='#FFFFFF' stroke='{Ink}' stroke-width='6' stroke-linejoin='round' stroke-linecap='round'>{IconBody(icon)}</g>
</svg>";
        return Make(svg, "icon_" + icon, 100, 100, Vector4.Zero);
    });

    /// <summary>A rounded bar: the outlined track, or the fill with its shading band (both stretchable).</summary>
    public static Sprite Bar(Color fill, bool track) => Get("bar" + fill.ToHex() + track, () =>
    {
        var f = fill.ToHex();
        // The track's rect is inset by 4, half its stroke, so the outline ends exactly at the
        // picture's edge. The fill has no outline; its plain-colour rect stops at y 44, leaving
        // the shade visible from there to 60.
        var svg = track
            ? $@"<svg xmlns='http://www.w3.org/2000/svg' width='120' height='60' viewBox='0 0 120 60'>
  <rect x='4' y='4' width='112' height='52' rx='26' fill='{f}' stroke='{Ink}' stroke-width='8'/>
</svg>"
            : $@"<svg xmlns='http://www.w3.org/2000/svg' width='120' height='60' viewBox='0 0 120 60'>
  <rect x='0' y='0' width='120' height='60' rx='30' fill='{UiPalette.Shade(fill, 0.2f).ToHex()}'/>
  <rect x='0' y='0' width='120' height='44' rx='30' fill='{f}'/>
</svg>";
        // Borders of 30 take in the round ends of both looks (4 + 26, and 30). Top and bottom use
        // up the full height of 60, so just the width has a middle to stretch.
        return Make(svg, track ? "bar_track" : "bar_fill", 120, 60, new Vector4(30, 30, 30, 30));
    });

    /// <summary>Forget the drawn shapes: a new window uploads its own textures.</summary>
    public static void ResetStatics() => Cache.Clear();

    /// <summary>A soft round glow, for selections and highlights.</summary>
    public static Sprite Glow(Color color) => Get("glow" + color.ToHex(), () =>
    {
        var c = color.ToHex();
        var svg = $@"<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128' viewBox='0 0 128 128'>
  <defs><radialGradient id='g'><stop offset='0' stop-color='{c}' stop-opacity='0.9'/><stop offset='1' stop-color='{c}' stop-opacity='0'/></radialGradient></defs>
  <circle cx='64' cy='64' r='64' fill='url(#g)'/>
</svg>";
        return Make(svg, "glow", 128, 128, Vector4.Zero);
    });

    /// <summary>
    /// Back and Left share a drawing, though their cache keys differ. A member without its own arm
    /// gets a plain disc instead of an exception.
    /// </summary>
    private static string IconBody(UiIcon icon) => icon switch
    {
        UiIcon.Back or UiIcon.Left => "<path d='M62 16 L26 50 L62 84 L62 64 L80 64 L80 36 L62 36 Z'/>",
        UiIcon.Right => "<path d='M38 16 L74 50 L38 84 L38 64 L20 64 L20 36 L38 36 Z'/>",
        UiIcon.Play => "<path d='M32 18 L82 50 L32 82 Z'/>",
        UiIcon.Close => "<path d='M24 36 L36 24 L50 38 L64 24 L76 36 L62 50 L76 64 L64 76 L50 62 L36 76 L24 64 L38 50 Z'/>",
        UiIcon.Settings => Gear(),
        UiIcon.Home => "<path d='M50 14 L88 48 L76 48 L76 84 L58 84 L58 62 L42 62 L42 84 L24 84 L24 48 L12 48 Z'/>",
        UiIcon.Lock => "<path d='M32 44 L32 32 A18 18 0 0 1 68 32 L68 44' fill='none' stroke-width='10'/><rect x='20' y='42' width='60' height='44' rx='10'/>",
        UiIcon.Star => Star(50, 52, 40, 17),
        UiIcon.Check => "<path d='M14 52 L28 38 L42 52 L72 20 L86 34 L42 80 Z'/>",
        UiIcon.Sound => "<path d='M14 38 L32 38 L56 16 L56 84 L32 62 L14 62 Z'/><path d='M68 32 Q80 50 68 68' fill='none' stroke-width='8'/>",
        UiIcon.Music => "<path d='M36 72 L36 20 L80 12 L80 64' fill='none' stroke-width='9'/><circle cx='28' cy='74' r='12'/><circle cx='72' cy='66' r='12'/>",
        UiIcon.Avatar => "<circle cx='50' cy='36' r='20'/><path d='M16 88 Q16 58 50 58 Q84 58 84 88 Z'/>",
        UiIcon.Info => "<circle cx='50' cy='22' r='10'/><rect x='40' y='40' width='20' height='46' rx='8'/>",
        UiIcon.Mail => "<rect x='12' y='24' width='76' height='54' rx='8'/><path d='M14 28 L50 56 L86 28' fill='none'/>",
        _ => "<circle cx='50' cy='50' r='30'/>",
    };

    private static string Star(float cx, float cy, float outer, float inner)
    {
        var pts = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up because SVG's y grows downward: Star(50, 52, 40,
            // 17) begins with the outer point 50,12, then the inner point 60,38.2.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            // The invariant culture keeps a decimal point; a decimal comma would be read as a
            // separator between coordinates.
            pts.Add(string.Create(CultureInfo.InvariantCulture, $"{cx + r * MathF.Cos(a):0.#},{cy + r * MathF.Sin(a):0.#}"));
        }
        return $"<polygon points='{string.Join(' ', pts)}'/>";
    }

    private static string Gear()
    {
        var pts = new List<string>();
        for (var i = 0; i < 16; i++)
        {
            var r = i % 2 == 0 ? 42f : 32f;
            // Sixteen points 22.5 degrees apart alternate between the two radii, giving eight
            // teeth; the first lies at 11.25 degrees, at 91.2,58.2.
            var a = i * MathF.PI / 8 + MathF.PI / 16;
            pts.Add(string.Create(CultureInfo.InvariantCulture, $"{50 + r * MathF.Cos(a):0.#},{50 + r * MathF.Sin(a):0.#}"));
        }
        return $"<polygon points='{string.Join(' ', pts)}'/><circle cx='50' cy='50' r='12' fill='{Ink}' stroke='none'/>";
    }

    private static Sprite Get(string key, Func<Sprite> make)
    {
        // A failed sprite counts as a miss. Drawing happens after the sprite is stored, so failure
        // has to be checked on each read; the next request then replaces it.
        if (Cache.TryGetValue(key, out var s) && s != null && !s.IsFailed) return s;
        s = make();
        if (s != null) Cache[key] = s;
        return s;
    }

    // drawn when first shown, on a worker and through the art cache
    private static Sprite Make(string svg, string name, int w, int h, Vector4 border) =>
        SvgSprite.FromText(svg, name, w, h, border);
}
