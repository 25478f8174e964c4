using System.Collections.Concurrent;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// An RGBA32 picture in memory. Pixel (0, 0) is the lower-left corner and rows run bottom to top.
/// Edits become visible after <see cref="Apply"/>; the renderer uploads lazily and frees the GPU copy
/// when the texture is disposed (or collected).
/// A picture that can be made again (art, see <see cref="SetRemake"/>) drops its CPU copy once uploaded and
/// makes it again when its pixels are read; any edit, or <see cref="EditedInPlace"/>, keeps the copy.
/// </summary>
public sealed class Texture2D : IDisposable
{
    private static readonly ConcurrentQueue<object> Released = new();
    private readonly object _gate = new();
    private byte[] _pixels;
    private Func<byte[]> _remake;
    private int _uploadedVersion = -1;

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
    }

    /// <summary>A texture over existing pixels (rows bottom to top, 4 bytes each); the array is used as is.</summary>
    public Texture2D(int width, int height, byte[] rgba)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (rgba == null || rgba.Length != Width * Height * 4)
        {
            Log.Error($"Texture {Width}x{Height}: pixel buffer has {rgba?.Length ?? 0} bytes, expected {Width * Height * 4}; left blank.");
            rgba = new byte[Width * Height * 4];
        }
        _pixels = rgba;
    }

    /// <summary>From rows ordered top to bottom, as image files store them.</summary>
    public static Texture2D FromTopDownRows(int width, int height, byte[] rgba)
    {
        var tex = new Texture2D(width, height);
        if (rgba == null || rgba.Length != tex._pixels.Length)
        {
            Log.Error($"Texture {width}x{height}: pixel buffer has {rgba?.Length ?? 0} bytes; left blank.");
            return tex;
        }
        var row = tex.Width * 4;
        for (var y = 0; y < tex.Height; y++)
            Buffer.BlockCopy(rgba, y * row, tex._pixels, (tex.Height - 1 - y) * row, row);
        return tex;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public string Name { get; set; } = "";

    /// <summary>Bilinear (true) or nearest-neighbour sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Uvs outside 0..1 repeat the picture (scrolling textures) instead of stretching its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The raw buffer (rows bottom to top); call <see cref="Apply"/> after writing to it.</summary>
    public byte[] RawPixels => Pixels;

    /// <summary>The picture is changed where it lies (painting): it keeps its CPU copy after upload.</summary>
    public bool EditedInPlace { get; set; }

    /// <summary>Whether the CPU copy is in memory now (false after an upload that dropped it).</summary>
    public bool HasPixelsInMemory => _pixels != null;

    /// <summary>
    /// How to make the pixels again (rows bottom to top, this size); with it the CPU copy is dropped after each
    /// upload. Set by the loader that made the picture; an edit forgets it.
    /// </summary>
    public void SetRemake(Func<byte[]> remake) => _remake = remake;

    // GPU copy owned by the renderer
    internal object NativeHandle;

    /// <summary>The version on the GPU; setting it after an upload drops a picture's CPU copy when it can be made again.</summary>
    internal int UploadedVersion
    {
        get => _uploadedVersion;
        set
        {
            _uploadedVersion = value;
            if (value == Version && _remake != null && !EditedInPlace)
                lock (_gate) _pixels = null;
        }
    }

    private byte[] Pixels
    {
        get
        {
            var pixels = _pixels;
            if (pixels != null) return pixels;
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                byte[] made = null;
                try
                {
                    made = _remake?.Invoke();
                }
                catch (Exception e)
                {
                    Log.Exception($"Texture '{Name}': its pixels could not be made again", e);
                }
                if (made == null || made.Length != Width * Height * 4)
                {
                    Log.Error($"Texture '{Name}' {Width}x{Height}: its pixels could not be made again; left blank.");
                    made = new byte[Width * Height * 4];
                }
                _pixels = made;
                return made;
            }
        }
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        var p = Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        var p = Edit();
        p[i] = c.R8;
        p[i + 1] = c.G8;
        p[i + 2] = c.B8;
        p[i + 3] = c.A8;
    }

    /// <summary>All pixels, rows bottom to top.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        var p = Pixels;
        for (var i = 0; i < result.Length; i++)
            result[i] = Color.FromBytes(p[i * 4], p[i * 4 + 1], p[i * 4 + 2], p[i * 4 + 3]);
        return result;
    }

    /// <summary>A block of pixels, rows bottom to top; null with a log line when it does not lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        if (!BlockInside(x, y, blockWidth, blockHeight, "GetPixels")) return null;
        var result = new Color[blockWidth * blockHeight];
        var p = Pixels;
        for (var row = 0; row < blockHeight; row++)
        {
            var src = ((y + row) * Width + x) * 4;
            var dst = row * blockWidth;
            for (var col = 0; col < blockWidth; col++, src += 4)
                result[dst + col] = Color.FromBytes(p[src], p[src + 1], p[src + 2], p[src + 3]);
        }
        return result;
    }

    /// <summary>Write a block of pixels (rows bottom to top, <paramref name="blockWidth"/> a row); visible after <see cref="Apply"/>.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (!BlockInside(x, y, blockWidth, blockHeight, "SetPixels")) return;
        if (colors == null || colors.Length < blockWidth * blockHeight)
        {
            Log.Error($"SetPixels on texture '{Name}': a {blockWidth}x{blockHeight} block needs {blockWidth * blockHeight} colours, got {colors?.Length ?? 0}.");
            return;
        }
        var p = Edit();
        for (var row = 0; row < blockHeight; row++)
        {
            var dst = ((y + row) * Width + x) * 4;
            var src = row * blockWidth;
            for (var col = 0; col < blockWidth; col++, dst += 4)
            {
                var c = colors[src + col];
                p[dst] = c.R8;
                p[dst + 1] = c.G8;
                p[dst + 2] = c.B8;
                p[dst + 3] = c.A8;
            }
        }
    }

    private bool BlockInside(int x, int y, int w, int h, string what)
    {
        if (x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= Width && y + h <= Height) return true;
        Log.Error($"{what} on {Width}x{Height} texture '{Name}': block ({x}, {y}) {w}x{h} is not inside it.");
        return false;
    }

    // the pixels for writing: from now on they cannot be made again from the source
    private byte[] Edit()
    {
        var p = Pixels;
        _remake = null;
        return p;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors == null || colors.Length != Width * Height)
        {
            Log.Error($"SetPixels on {Width}x{Height} texture '{Name}': got {colors?.Length ?? 0} colours, expected {Width * Height}.");
            return;
        }
        var p = Edit();
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            p[i * 4] = c.R8;
            p[i * 4 + 1] = c.G8;
            p[i * 4 + 2] = c.B8;
            p[i * 4 + 3] = c.A8;
        }
    }

    /// <summary>Copy raw RGBA bytes (rows bottom to top).</summary>
    public void SetPixelData(byte[] rgba)
    {
        if (rgba == null || rgba.Length != Width * Height * 4)
        {
            Log.Error($"SetPixelData on {Width}x{Height} texture '{Name}': got {rgba?.Length ?? 0} bytes, expected {Width * Height * 4}.");
            return;
        }
        Buffer.BlockCopy(rgba, 0, Edit(), 0, rgba.Length);
    }

    public void Fill(Color c)
    {
        var p = Edit();
        for (var i = 0; i < p.Length; i += 4)
        {
            p[i] = c.R8;
            p[i + 1] = c.G8;
            p[i + 2] = c.B8;
            p[i + 3] = c.A8;
        }
    }

    /// <summary>Change the size; the content is cleared.</summary>
    public void Resize(int width, int height)
    {
        lock (_gate)
        {
            _remake = null;
            Width = Math.Max(1, width);
            Height = Math.Max(1, height);
            _pixels = new byte[Width * Height * 4];
        }
        _dirtyWhole = true;
        Version++;
    }

    /// <summary>Mark the pixels as changed so the next draw uploads them (an edit: the CPU copy is kept from now on).</summary>
    public void Apply()
    {
        _remake = null;
        _dirtyWhole = true;
        Version++;
    }

    private bool _dirtyWhole = true;
    private int _dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1;

    /// <summary>
    /// Mark only a block as changed: the next upload sends the union of the blocks marked since the last
    /// one, not the whole picture (painting on a big texture). Clipped to the texture.
    /// </summary>
    public void ApplyRegion(int x, int y, int blockWidth, int blockHeight)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + blockWidth);
        var y1 = Math.Min(Height, y + blockHeight);
        if (x1 <= x0 || y1 <= y0) return;
        _remake = null;
        if (!_dirtyWhole)
        {
            if (_dirtyX1 > _dirtyX0)
            {
                x0 = Math.Min(x0, _dirtyX0);
                y0 = Math.Min(y0, _dirtyY0);
                x1 = Math.Max(x1, _dirtyX1);
                y1 = Math.Max(y1, _dirtyY1);
            }
            (_dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1) = (x0, y0, x1, y1);
        }
        Version++;
    }

    /// <summary>
    /// What the next upload must send: the whole picture, or the block (x, y, w, h) marked by
    /// <see cref="ApplyRegion"/> since the last upload. The renderer calls <see cref="MarkUploaded"/> after sending.
    /// </summary>
    internal bool TryGetDirtyRegion(out int x, out int y, out int w, out int h)
    {
        x = _dirtyX0;
        y = _dirtyY0;
        w = _dirtyX1 - _dirtyX0;
        h = _dirtyY1 - _dirtyY0;
        return !_dirtyWhole && w > 0 && h > 0;
    }

    /// <summary>The GPU copy now matches: nothing is pending until the next edit.</summary>
    internal void MarkUploaded()
    {
        _dirtyWhole = false;
        _dirtyX0 = _dirtyY0 = _dirtyX1 = _dirtyY1 = 0;
        UploadedVersion = Version;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        ReleaseNative();
        GC.SuppressFinalize(this);
    }

    ~Texture2D() => ReleaseNative();

    private void ReleaseNative()
    {
        var handle = NativeHandle;
        NativeHandle = null;
        if (handle != null) Released.Enqueue(handle);
    }

    /// <summary>GPU copies of textures that were disposed or collected; the renderer frees them on its thread.</summary>
    internal static bool TryTakeReleased(out object handle) => Released.TryDequeue(out handle);
}
