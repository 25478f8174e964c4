using System.Runtime.InteropServices;
using SkiaSharp;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Pixels;

/// <summary>
/// PNG files to and from textures (straight, not premultiplied, alpha, so a round trip is exact).
/// A file that is not a PNG, or is cut short, gives null and a log line. Encoding a big picture takes
/// tens of milliseconds: <see cref="EncodeAsync"/> copies the pixels on the calling thread and
/// compresses them on a worker.
/// </summary>
public static class PngCodec
{
    // fast zlib level: screenshots and paintings are flat art, which compresses well at once
    private const int ZlibLevel = 3;

    /// <summary>The picture in a PNG file's bytes, or null (logged) when they are not a whole PNG.</summary>
    public static Texture2D Decode(byte[] png, string name = "")
    {
        if (png == null || png.Length == 0)
        {
            Log.Error($"PNG '{name}': no bytes to decode.");
            return null;
        }
        try
        {
            using var data = SKData.CreateCopy(png);
            using var codec = SKCodec.Create(data);
            if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
            {
                Log.Error($"PNG '{name}': {png.Length} bytes are not a PNG picture.");
                return null;
            }
            var width = codec.Info.Width;
            var height = codec.Info.Height;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pixels = new byte[width * height * 4];
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            SKCodecResult result;
            try
            {
                result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            }
            finally
            {
                handle.Free();
            }
            if (result != SKCodecResult.Success)
            {
                Log.Error($"PNG '{name}' ({width}x{height}) could not be read: {result}.");
                return null;
            }
            var texture = Texture2D.FromTopDownRows(width, height, pixels);
            texture.Name = name ?? "";
            return texture;
        }
        catch (Exception e)
        {
            Log.Error($"PNG '{name}' could not be read: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Read a PNG file; null (logged) when it is missing or not a whole PNG.</summary>
    public static Texture2D Load(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e)
        {
            Log.Error($"PNG '{path}' could not be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>The texture as PNG bytes, on the calling thread; null (logged) on failure.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        if (texture == null)
        {
            Log.Error("PNG encode: no texture.");
            return null;
        }
        return EncodeRows(TopDownCopy(texture), texture.Width, texture.Height, texture.Name);
    }

    /// <summary>
    /// The texture as PNG bytes, compressed on a worker thread; the pixels are copied first, so the
    /// texture may change at once. The task never fails: its result is null (logged) on failure.
    /// </summary>
    public static Task<byte[]> EncodeAsync(Texture2D texture)
    {
        if (texture == null)
        {
            Log.Error("PNG encode: no texture.");
            return Task.FromResult<byte[]>(null);
        }
        var rows = TopDownCopy(texture);
        var (w, h, name) = (texture.Width, texture.Height, texture.Name);
        return Task.Run(() => EncodeRows(rows, w, h, name));
    }

    /// <summary>Encode and write a PNG file (folders made as needed); false with a log line on failure.</summary>
    public static bool Save(Texture2D texture, string path)
    {
        var bytes = Encode(texture);
        if (bytes == null) return false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"PNG '{path}' could not be written: {e.Message}");
            return false;
        }
    }

    private static byte[] TopDownCopy(Texture2D texture)
    {
        var src = texture.RawPixels;
        var row = texture.Width * 4;
        var rows = new byte[src.Length];
        for (var y = 0; y < texture.Height; y++)
            Buffer.BlockCopy(src, y * row, rows, (texture.Height - 1 - y) * row, row);
        return rows;
    }

    private static byte[] EncodeRows(byte[] rows, int width, int height, string name)
    {
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(rows, GCHandleType.Pinned);
            try
            {
                using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
                var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, ZlibLevel);
                using var data = pixmap.Encode(options);
                if (data == null)
                {
                    Log.Error($"PNG encode of '{name}' ({width}x{height}) failed.");
                    return null;
                }
                return data.ToArray();
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception e)
        {
            Log.Error($"PNG encode of '{name}' ({width}x{height}) failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }
}
