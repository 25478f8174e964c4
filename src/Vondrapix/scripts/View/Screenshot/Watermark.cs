using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Characters;

namespace Vondrapix.View.Screenshot;

/// <summary>
/// The mascot badge laid over a shot's lower-right corner, sized from the picture's short side. It is
/// blended into the captured pixels, so the window never shows it.
/// </summary>
public static class Watermark
{
    public const float SizeOfShortSide = 0.16f;
    public const float MarginOfShortSide = 0.025f;
    public const float Opacity = 0.9f;

    private static readonly Dictionary<int, Texture2D> Badges = new();

    /// <summary>Where the badge goes on a picture of this size: left, top (rows top first) and side.</summary>
    public static (int x, int y, int size) Place(int width, int height)
    {
        var shortSide = Math.Min(width, height);
        var size = Math.Max(8, (int)(shortSide * SizeOfShortSide));
        var margin = (int)(shortSide * MarginOfShortSide);
        return (width - size - margin, height - size - margin, size);
    }

    /// <summary>Blend the badge into RGBA pixels, rows top first.</summary>
    public static void Apply(byte[] rgba, int width, int height)
    {
        var (x0, y0, size) = Place(width, height);
        var badge = Badge(size);
        if (badge == null) return;
        var src = badge.RawPixels; // rows bottom first
        for (var y = 0; y < size; y++)
        {
            var ty = y0 + y;
            if (ty < 0 || ty >= height) continue;
            var row = (size - 1 - y) * size * 4;
            for (var x = 0; x < size; x++)
            {
                var tx = x0 + x;
                if (tx < 0 || tx >= width) continue;
                var s = row + x * 4;
                var a = src[s + 3] / 255f * Opacity;
                if (a <= 0) continue;
                var d = (ty * width + tx) * 4;
                for (var c = 0; c < 3; c++)
                    rgba[d + c] = (byte)MathF.Round(rgba[d + c] + (src[s + c] - rgba[d + c]) * a);
                rgba[d + 3] = (byte)Math.Max(rgba[d + 3], (int)MathF.Round(a * 255));
            }
        }
    }

    private static Texture2D Badge(int size)
    {
        lock (Badges)
        {
            if (Badges.TryGetValue(size, out var cached)) return cached;
            var texture = SvgRasterizer.Rasterize(CharacterPictures.Badge(new Costume()), "Watermark", size, size);
            if (texture != null && (texture.Width != size || texture.Height != size)) texture = null;
            Badges[size] = texture;
            return texture;
        }
    }
}
