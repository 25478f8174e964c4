using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Made clips kept on disk between runs, so a long recipe is drawn once per build of it: raw float
/// (or, for long clips, 16-bit) samples under the user's cache folder ($XDG_CACHE_HOME/vondrapix/sounds, else ~/.cache/...),
/// one file per recipe key. A missing, short or unreadable file is simply made again.
/// </summary>
public static class ClipCache
{
    private const uint Magic = 0x50434C56; // "VLCP"
    private const uint Magic16 = 0x36314C56; // "VL16"

    /// <summary>The folder; null turns the cache off.</summary>
    public static string Folder { get; set; } = DefaultFolder();

    private static string DefaultFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            root = Path.Combine(home, ".cache");
        }
        return Path.Combine(root, "vondrapix", "sounds");
    }

    /// <summary>The cached samples of a key, or null.</summary>
    public static float[] Read(string key, int sampleRate, int channels)
    {
        var file = FileOf(key);
        if (file == null || !File.Exists(file)) return null;
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < 16) return null;
            var head = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan(0, 16));
            if (head[0] != Magic || head[1] != sampleRate || head[2] != channels) return null;
            var count = (int)head[3];
            if (bytes.Length != 16 + 4L * count) return null;
            return MemoryMarshal.Cast<byte, float>(bytes.AsSpan(16)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache '{file}' unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>The cached 16-bit samples of a key (read straight into their array), or null.</summary>
    public static short[] Read16(string key, int sampleRate, int channels)
    {
        var file = FileOf(key);
        if (file == null || !File.Exists(file)) return null;
        try
        {
            using var stream = File.OpenRead(file);
            Span<uint> head = stackalloc uint[4];
            if (stream.ReadAtLeast(MemoryMarshal.AsBytes(head), 16, false) != 16) return null;
            if (head[0] != Magic16 || head[1] != sampleRate || head[2] != channels) return null;
            var count = (long)head[3];
            if (stream.Length != 16 + 2 * count || count > Array.MaxLength) return null;
            var data = new short[count];
            return stream.ReadAtLeast(MemoryMarshal.AsBytes(data.AsSpan()), (int)(2 * count), false) == 2 * count ? data : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache '{file}' unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>Keep samples under a key; written whole or not at all.</summary>
    public static void Write(string key, int sampleRate, int channels, float[] data)
    {
        if (data != null) Store(key, Magic, sampleRate, channels, data.Length, MemoryMarshal.AsBytes(data.AsSpan()));
    }

    /// <summary>Keep 16-bit samples under a key (in place of any float ones); written whole or not at all.</summary>
    public static void Write16(string key, int sampleRate, int channels, short[] data)
    {
        if (data != null) Store(key, Magic16, sampleRate, channels, data.Length, MemoryMarshal.AsBytes(data.AsSpan()));
    }

    private static void Store(string key, uint magic, int sampleRate, int channels, int count, ReadOnlySpan<byte> samples)
    {
        var file = FileOf(key);
        if (file == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            using (var stream = File.Create(temp))
            {
                Span<uint> head = [magic, (uint)sampleRate, (uint)channels, (uint)count];
                stream.Write(MemoryMarshal.AsBytes(head));
                stream.Write(samples);
            }
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache '{file}' not written: {e.Message}");
        }
    }

    private static string FileOf(string key)
    {
        var folder = Folder;
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(key)) return null;
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32].ToLowerInvariant();
        return Path.Combine(folder, hash + ".pcm");
    }
}
