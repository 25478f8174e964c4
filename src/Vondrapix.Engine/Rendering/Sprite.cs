using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A region of a texture: rectangle in texture pixels (y up from the bottom row), pivot as a fraction
/// of that rectangle, nine-slice border in pixels (left, bottom, right, top).
/// A deferred sprite (<see cref="Deferred"/>) costs nothing until it is measured or drawn: drawing asks
/// for its pixels without waiting (<see cref="TryGetTexture"/>, loaded on a worker thread), while
/// <see cref="Texture"/> waits for them, so readers of pixels always get them.
/// </summary>
public sealed class Sprite
{
    private readonly object _gate = new();
    private Texture2D _texture;
    private Rect _rect;
    private SpriteSource _source; // set while the pixels are still to come
    private bool _measured = true;
    private bool _failed;
    private Task<Texture2D> _loading;

    /// <summary>The pixels, waiting for (or making) them when the sprite is deferred; null when they failed.</summary>
    public Texture2D Texture
    {
        get
        {
            if (_source != null) Resolve(wait: true);
            return _texture;
        }
    }

    public Rect Rect
    {
        get
        {
            if (!_measured) Measure();
            return _rect;
        }
    }

    public Vector2 Pivot { get; private set; }
    public Vector4 Border { get; private set; }
    public float PixelsPerUnit { get; private set; } = 100f;
    public string Name { get; set; } = "";

    /// <summary>The pixels are here (a sprite made from a texture always is).</summary>
    public bool IsReady => _source == null && _texture != null;

    /// <summary>The picture could not be measured or made (logged once); it draws nothing.</summary>
    public bool IsFailed => _failed;

    /// <summary>The pivot in pixels from the rectangle's lower-left corner.</summary>
    public Vector2 PivotPixels => Pivot * Rect.Size;

    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => Rect.Size / PixelsPerUnit;

    /// <summary>Texture coordinates (0..1, v up) of the rectangle.</summary>
    public Rect UvRect
    {
        get
        {
            var tex = _source == null ? _texture : null;
            if (tex == null) return new Rect(0, 0, 1, 1);
            var r = Rect;
            return new Rect(r.X / tex.Width, r.Y / tex.Height, r.Width / tex.Width, r.Height / tex.Height);
        }
    }

    /// <summary>
    /// The pixels if they are here; otherwise starts loading them (once) and answers false at once.
    /// Call it from the thread that draws: that is where the finished load is taken over.
    /// </summary>
    public bool TryGetTexture(out Texture2D texture)
    {
        if (_source != null) Resolve(wait: false);
        texture = _source == null ? _texture : null;
        return texture != null;
    }

    /// <summary>
    /// Start loading if need be and wait at most <paramref name="timeout"/> for the pixels (for a first frame
    /// that should show them when they are quick to come, as from the art cache); true when they are here.
    /// </summary>
    public bool WaitReady(TimeSpan timeout)
    {
        if (TryGetTexture(out _)) return true;
        Task<Texture2D> loading;
        lock (_gate) loading = _loading;
        if (loading == null || !loading.Wait(timeout < TimeSpan.Zero ? TimeSpan.Zero : timeout)) return TryGetTexture(out _);
        return TryGetTexture(out _);
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        return new Sprite
        {
            _texture = texture,
            _rect = rect,
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f,
            Border = border,
            Name = texture?.Name ?? "",
        };
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture?.Width ?? 1, texture?.Height ?? 1), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>A whole-picture sprite whose size and pixels come from a source when first needed.</summary>
    public static Sprite Deferred(string name, SpriteSource source, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        if (source == null) throw new ArgumentNullException(nameof(source));
        return new Sprite
        {
            _source = source,
            _measured = false,
            Pivot = new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f,
            Border = border,
            Name = name ?? "",
        };
    }

    /// <summary>Measure a deferred sprite now; false when it has nothing to draw (its failure is logged).</summary>
    public bool Measure()
    {
        lock (_gate)
        {
            if (_measured) return !_failed;
            var source = _source;
            if (source != null && source.TryMeasure(out var w, out var h) && w > 0 && h > 0)
                _rect = new Rect(0, 0, w, h);
            else
                Fail();
            _measured = true;
            return !_failed;
        }
    }

    private void Resolve(bool wait)
    {
        Task<Texture2D> loading;
        lock (_gate)
        {
            if (_source == null) return;
            if (!Measure()) return;
            if (_loading == null)
            {
                if (wait)
                {
                    Adopt(SpriteLoader.RunHere(_source, (int)_rect.Width, (int)_rect.Height));
                    return;
                }
                _loading = SpriteLoader.Start(_source, (int)_rect.Width, (int)_rect.Height);
            }
            loading = _loading;
            if (!wait && !loading.IsCompleted) return;
        }
        var result = loading.GetAwaiter().GetResult();
        lock (_gate)
            if (_source != null) Adopt(result);
    }

    private void Adopt(Texture2D texture)
    {
        _loading = null;
        if (texture == null || texture.Width != (int)_rect.Width || texture.Height != (int)_rect.Height)
        {
            if (texture != null)
                Logging.Log.Error($"Sprite '{Name}': its pixels came at {texture.Width}x{texture.Height}, not the measured {_rect.Width}x{_rect.Height}");
            Fail();
            return;
        }
        _texture = texture;
        _source = null;
    }

    private void Fail()
    {
        _failed = true;
        _source = null;
        _texture = null;
        _loading = null;
    }

    public override string ToString() => $"Sprite({Name})";
}
