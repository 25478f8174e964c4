using System.Collections.Concurrent;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Resources.Art.Breaker;

/// <summary>
/// The block breaker's sprites, drawn from <see cref="BreakerPictures"/> when first shown. World sprites
/// are rasterised at 100 px per world unit; stretchable ones (blocks, paddle, frame) carry borders.
/// </summary>
public static class BreakerArt
{
    public const string Folder = "Art/Breaker";
    private const float Ppu = 100f;
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    public static readonly string[] PointBonuses = { "gift", "gem", "coin" };
    public static readonly string[] Backdrops = { "sky", "sea", "hills" };

    /// <summary>World size of a block picture before it is stretched.</summary>
    public static readonly Vector2 BlockSize = new(4.4f, 2f);

    public static Sprite Block(string set, int cracks = 0) =>
        World($"Block/{set}/{cracks}", () => BreakerPictures.Block(set, cracks), 120, 54, 14, 14);

    public static Sprite Star() => World("Star", BreakerPictures.Star, 64, 64);
    public static Sprite Ball() => World("Ball", BreakerPictures.Ball, 38, 38);
    public static Sprite Paddle() => World("Paddle", BreakerPictures.Paddle, 150, 38, 30, 0);
    public static Sprite Sticky() => World("Sticky", BreakerPictures.Sticky, 160, 48, 30, 0);
    public static Sprite Wall() => World("Wall", BreakerPictures.Wall, 40, 40, 14, 14);
    // drawn large: a dropped bonus is shown at 0.6 of its size
    public static Sprite Bonus(string kind) => World($"Bonus/{kind}", () => BreakerPictures.Bonus(kind), 100, 100);

    /// <summary>A backdrop of 24x13.5 world units (scale it up to cover the view).</summary>
    public static Sprite Backdrop(string kind) => Get($"Backdrop/{kind}", () =>
        SvgSprite.FromText(BreakerPictures.Backdrop(kind), $"{Folder}/Backdrop/{kind}", 2400, 1350));

    /// <summary>An interface glyph, 160 px square.</summary>
    public static Sprite Icon(string kind) => Get($"Icon/{kind}", () =>
        SvgSprite.FromText(BreakerPictures.Icon(kind), $"{Folder}/Icon/{kind}", 160, 160));

    /// <summary>Forget the drawn sprites: a new window uploads its own textures.</summary>
    public static void ResetStatics() => Cache.Clear();

    // a drawing of w x h canvas pixels becomes w / 27 world units; borders are given in canvas pixels
    private static Sprite World(string key, Func<string> svg, float w, float h, float borderX = 0, float borderY = 0) => Get(key, () =>
    {
        var k = Ppu / BreakerPictures.Unit;
        var width = (int)MathF.Round(w * k);
        var height = (int)MathF.Round(h * k);
        var border = new Vector4(borderX * k, borderY * k, borderX * k, borderY * k);
        return SvgSprite.FromText(svg(), $"{Folder}/{key}", width, height, border);
    });

    private static Sprite Get(string key, Func<Sprite> make)
    {
        if (Cache.TryGetValue(key, out var s) && s != null && !s.IsFailed) return s;
        s = make();
        if (s != null) Cache[key] = s;
        return s;
    }
}
