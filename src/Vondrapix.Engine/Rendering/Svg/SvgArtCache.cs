using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// Rasterised art on disk, so a later start reads pixels instead of drawing SVG. An entry is keyed by a
/// hash of the drawing's text and the size it was drawn at; it holds a small header, a checksum and the
/// texture's rows as they are kept in memory (bottom to top). Damaged entries are logged, deleted and drawn
/// again; a folder that cannot be written turns writing off for the run. Safe from any thread.
/// </summary>
public sealed class SvgArtCache
{
    /// <summary>Environment variable naming another cache folder, or "off" for none.</summary>
    public const string FolderVariable = "VONDRAPIX_ART_CACHE";

    private const ulong Magic = 0x3154524158505856; // "VXPXART1", little-endian
    private const int HeaderSize = 24;
    private static SvgArtCache _default;
    private volatile bool _writeFailed;
    private int _missLogged;

    /// <summary>A cache in a folder; null folder means no cache (every lookup misses, nothing is written).</summary>
    public SvgArtCache(string folder) => Folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    /// <summary>The folder, or null when the cache is off.</summary>
    public string Folder { get; }

    public bool Enabled => Folder != null;

    /// <summary>
    /// The process-wide cache: the folder named by <see cref="FolderVariable"/>, else "vondrapix/art" under
    /// $XDG_CACHE_HOME (or ~/.cache). Tests set it to a folder of their own or to <see cref="Off"/>.
    /// </summary>
    public static SvgArtCache Default
    {
        get => Volatile.Read(ref _default) ?? Interlocked.CompareExchange(ref _default, new SvgArtCache(DefaultFolder()), null) ?? _default;
        set => Volatile.Write(ref _default, value);
    }

    public static SvgArtCache Off { get; } = new(null);

    public static string DefaultFolder()
    {
        var named = Environment.GetEnvironmentVariable(FolderVariable);
        if (!string.IsNullOrWhiteSpace(named))
            return string.Equals(named.Trim(), "off", StringComparison.OrdinalIgnoreCase) ? null : named;
        var home = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            var user = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(user)) return null;
            home = Path.Combine(user, ".cache");
        }
        return Path.Combine(home, "vondrapix", "art");
    }

    /// <summary>The entry's file name for a drawing at a size.</summary>
    public static string KeyOf(string svgText, int width, int height)
    {
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(svgText ?? ""));
        return $"{Convert.ToHexString(hash).ToLowerInvariant()}-{width}x{height}.rgba";
    }

    /// <summary>The cached pixels of a drawing at a size, or null (a miss; a damaged entry is logged and removed).</summary>
    public Texture2D TryRead(string svgText, int width, int height, string name)
    {
        if (!Enabled || width <= 0 || height <= 0) return null;
        var file = Path.Combine(Folder, KeyOf(svgText, width, height));
        byte[] pixels;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var expected = HeaderSize + (long)width * height * 4;
            if (stream.Length != expected)
                return Damaged(file, $"{stream.Length} bytes, expected {expected}");
            Span<byte> header = stackalloc byte[HeaderSize];
            stream.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt64LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
                return Damaged(file, "its header does not match");
            pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            stream.ReadExactly(pixels);
            if (XxHash3.HashToUInt64(pixels) != BinaryPrimitives.ReadUInt64LittleEndian(header[16..]))
                return Damaged(file, "its checksum does not match");
        }
        catch (FileNotFoundException)
        {
            LogFirstMiss();
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            LogFirstMiss();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(file, e.Message);
        }
        var texture = new Texture2D(width, height, pixels) { Name = name ?? "" };
        texture.Apply();
        return texture;
    }

    /// <summary>Store a drawing's pixels (written to a temporary file, then renamed into place).</summary>
    public void Write(string svgText, Texture2D texture)
    {
        if (!Enabled || _writeFailed || texture == null) return;
        var pixels = texture.RawPixels;
        if (pixels == null) return;
        var file = Path.Combine(Folder, KeyOf(svgText, texture.Width, texture.Height));
        var temp = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt64LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], texture.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], texture.Height);
            BinaryPrimitives.WriteUInt64LittleEndian(header[16..], XxHash3.HashToUInt64(pixels));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(pixels);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _writeFailed = true;
            Log.Warning($"Art cache: cannot write to '{Folder}' ({e.Message}); pictures are drawn again on each start");
            try
            {
                File.Delete(temp);
            }
            catch (Exception)
            {
                // nothing more to tidy
            }
        }
    }

    private Texture2D Damaged(string file, string reason)
    {
        Log.Warning($"Art cache: entry '{Path.GetFileName(file)}' is damaged ({reason}); drawing it again");
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the fresh drawing overwrites it
        }
        return null;
    }

    private void LogFirstMiss()
    {
        if (Interlocked.Exchange(ref _missLogged, 1) == 0)
            Log.Info($"Art cache: drawing pictures not cached yet into '{Folder}'");
    }
}
