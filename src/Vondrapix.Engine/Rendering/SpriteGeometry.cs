using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// The rectangles a sprite renderer draws, in its local space: one for a simple sprite, up to nine for a
/// sliced one, rows and columns of whole and cut tiles for a tiled one. Flips mirror them about the pivot.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>More tiles than this (a tiny tile in a big size) stretch instead, as a sliced sprite.</summary>
    public const int MaxTiles = 4096;

    /// <summary>The local rectangle the renderer covers (before flips, which mirror it about the pivot).</summary>
    public static Rect Area(Sprite sprite, SpriteDrawMode mode, Vector2 size)
    {
        if (sprite == null) return default;
        var extent = mode == SpriteDrawMode.Simple ? sprite.Bounds : size;
        var pivot = sprite.Pivot * extent;
        return new Rect(-pivot.X, -pivot.Y, extent.X, extent.Y);
    }

    /// <summary>Fill <paramref name="into"/> (cleared first) with the quads; <paramref name="textureSize"/> in pixels.</summary>
    public static void Build(Sprite sprite, Vector2 textureSize, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY, List<SpriteQuad> into)
    {
        into.Clear();
        if (sprite == null || textureSize.X <= 0 || textureSize.Y <= 0) return;
        var area = Area(sprite, mode, size);
        if (!(area.Width > 0 && area.Height > 0) || !float.IsFinite(area.Width) || !float.IsFinite(area.Height)) return;
        var r = sprite.Rect;
        var border = sprite.Border;
        if (mode == SpriteDrawMode.Simple || (mode == SpriteDrawMode.Sliced && border == Vector4.Zero))
            into.Add(new SpriteQuad(area, new Rect(r.X / textureSize.X, r.Y / textureSize.Y, r.Width / textureSize.X, r.Height / textureSize.Y)));
        else
            Slice(sprite, textureSize, area, mode == SpriteDrawMode.Tiled, into);
        if (!flipX && !flipY) return;
        for (var i = 0; i < into.Count; i++)
        {
            var (local, uv) = into[i];
            if (flipX)
            {
                local = new Rect(-local.XMax, local.Y, local.Width, local.Height);
                uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
            }
            if (flipY)
            {
                local = new Rect(local.X, -local.YMax, local.Width, local.Height);
                uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
            }
            into[i] = new SpriteQuad(local, uv);
        }
    }

    private static void Slice(Sprite sprite, Vector2 textureSize, Rect area, bool tiled, List<SpriteQuad> into)
    {
        var r = sprite.Rect;
        var b = sprite.Border; // left, bottom, right, top in pixels
        var ppu = sprite.PixelsPerUnit;
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
        // borders shrink together when the size is smaller than they are
        if (l + ri > area.Width && l + ri > 0) { var k = area.Width / (l + ri); l *= k; ri *= k; }
        if (bo + t > area.Height && bo + t > 0) { var k = area.Height / (bo + t); bo *= k; t *= k; }
        Span<float> xs = stackalloc float[] { area.XMin, area.XMin + l, area.XMax - ri, area.XMax };
        Span<float> ys = stackalloc float[] { area.YMin, area.YMin + bo, area.YMax - t, area.YMax };
        Span<float> us = stackalloc float[] { r.XMin, r.XMin + b.X, r.XMax - b.Z, r.XMax };
        Span<float> vs = stackalloc float[] { r.YMin, r.YMin + b.Y, r.YMax - b.W, r.YMax };
        for (var i = 0; i < 4; i++)
        {
            us[i] /= textureSize.X;
            vs[i] /= textureSize.Y;
        }
        // a tile is the middle of the sprite at its own size
        var tile = new Vector2((r.Width - b.X - b.Z) / ppu, (r.Height - b.Y - b.W) / ppu);
        if (tiled)
        {
            var across = tile.X > 0 ? MathF.Ceiling((xs[2] - xs[1]) / tile.X) : float.PositiveInfinity;
            var down = tile.Y > 0 ? MathF.Ceiling((ys[2] - ys[1]) / tile.Y) : float.PositiveInfinity;
            if (!((across + 2) * (down + 2) <= MaxTiles)) tiled = false;
        }
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
            var uv = Rect.FromMinMax(new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            var repeatX = tiled && x == 1;
            var repeatY = tiled && y == 1;
            if (!repeatX && !repeatY)
            {
                into.Add(new SpriteQuad(Rect.FromMinMax(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1])), uv));
                continue;
            }
            // whole tiles from the lower-left of the span, the last one cut (with its texture) at the far edge
            for (var y0 = ys[y]; y0 < ys[y + 1] - 1e-6f; y0 += repeatY ? tile.Y : ys[y + 1] - ys[y])
            {
                var y1 = repeatY ? MathF.Min(y0 + tile.Y, ys[y + 1]) : ys[y + 1];
                var vMax = repeatY ? uv.YMin + uv.Height * (y1 - y0) / tile.Y : uv.YMax;
                for (var x0 = xs[x]; x0 < xs[x + 1] - 1e-6f; x0 += repeatX ? tile.X : xs[x + 1] - xs[x])
                {
                    var x1 = repeatX ? MathF.Min(x0 + tile.X, xs[x + 1]) : xs[x + 1];
                    var uMax = repeatX ? uv.XMin + uv.Width * (x1 - x0) / tile.X : uv.XMax;
                    into.Add(new SpriteQuad(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)),
                        Rect.FromMinMax(uv.Min, new Vector2(uMax, vMax))));
                }
            }
        }
    }
}
