using System.Collections.Concurrent;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// SVG sprites by key and size, made once as deferred sprites: nothing is drawn until a sprite is
/// measured or drawn. A failure is remembered too, so a broken picture logs its error once.
/// </summary>
public sealed class SvgSpriteCache
{
    private readonly ConcurrentDictionary<(string Key, int Width, int Height), Sprite> _sprites = new();

    /// <summary>The art cache on disk used by these sprites; null for <see cref="SvgArtCache.Default"/>.</summary>
    public SvgArtCache ArtCache { get; set; }

    /// <summary>The sprite for a key at a size (0 = the SVG's own); <paramref name="svgText"/> is asked for on first use.</summary>
    public Sprite Get(string key, int width, int height, Func<string> svgText)
    {
        var name = LastSegment(key);
        return _sprites.GetOrAdd((key, Math.Max(0, width), Math.Max(0, height)),
            k => Sprite.Deferred(name, new SvgSpriteSource(k.Key, name, k.Width, k.Height, svgText, ArtCache)));
    }

    /// <summary>The sprite already made for a key at a size, if any.</summary>
    public bool TryGet(string key, int width, int height, out Sprite sprite) =>
        _sprites.TryGetValue((key, Math.Max(0, width), Math.Max(0, height)), out sprite);

    /// <summary>Drop every size cached for a key (its source changed).</summary>
    public void Forget(string key)
    {
        foreach (var k in _sprites.Keys)
            if (k.Key == key) _sprites.TryRemove(k, out _);
    }

    public void Clear() => _sprites.Clear();

    /// <summary>Let go of every sprite, keeping only a weak hold on each (see <see cref="Readopt"/>).</summary>
    internal List<(string Key, int Width, int Height, WeakReference<Sprite> Sprite)> LetGo()
    {
        var held = new List<(string, int, int, WeakReference<Sprite>)>();
        foreach (var k in _sprites.Keys)
            if (_sprites.TryRemove(k, out var sprite)) held.Add((k.Key, k.Width, k.Height, new WeakReference<Sprite>(sprite)));
        return held;
    }

    /// <summary>Take back a sprite that is still alive, unless one was made for its key meanwhile.</summary>
    internal void Readopt(string key, int width, int height, Sprite sprite) => _sprites.TryAdd((key, width, height), sprite);

    private static string LastSegment(string key)
    {
        var i = key.LastIndexOf('/');
        return i < 0 ? key : key[(i + 1)..];
    }
}
