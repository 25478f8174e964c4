using System.Collections.Concurrent;
using System.Numerics;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// Rasterised SVG sprites by key and size, made once. A failure is remembered too (as null),
/// so a broken picture logs its error once rather than on every request.
/// </summary>
public sealed class SvgSpriteCache
{
    private readonly ConcurrentDictionary<(string Key, int Width, int Height), Lazy<Sprite>> _sprites = new();

    /// <summary>How many pictures have been rasterised (hits do not count).</summary>
    public int RasterCount => _rasterCount;
    private int _rasterCount;

    /// <summary>The sprite for a key at a size (0 = the SVG's own), drawing the text from <paramref name="svgText"/> on first use.</summary>
    public Sprite Get(string key, int width, int height, Func<string> svgText)
    {
        var name = LastSegment(key);
        var lazy = _sprites.GetOrAdd((key, Math.Max(0, width), Math.Max(0, height)), k => new Lazy<Sprite>(() =>
        {
            Interlocked.Increment(ref _rasterCount);
            string text;
            try
            {
                text = svgText();
            }
            catch (Exception e)
            {
                Log.Error($"SVG '{k.Key}' unreadable: {e.Message}");
                return null;
            }
            var texture = SvgRasterizer.Rasterize(text, name, k.Width, k.Height);
            if (texture == null) return null;
            var sprite = Sprite.Create(texture);
            sprite.Name = name;
            return sprite;
        }));
        return lazy.Value;
    }

    /// <summary>Drop every size cached for a key (its source changed).</summary>
    public void Forget(string key)
    {
        foreach (var k in _sprites.Keys)
            if (k.Key == key) _sprites.TryRemove(k, out _);
    }

    public void Clear() => _sprites.Clear();

    private static string LastSegment(string key)
    {
        var i = key.LastIndexOf('/');
        return i < 0 ? key : key[(i + 1)..];
    }
}
