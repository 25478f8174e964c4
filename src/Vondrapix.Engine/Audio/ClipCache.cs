using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Made clips kept on disk between runs, so a long recipe is drawn once per build of it: raw float
/// samples under the user's cache folder ($XDG_CACHE_HOME/vondrapix/sounds, else ~/.cache/...),
/// one file per recipe key. A missing, short or unreadable file is simply made again.
/// </summary>
public static class ClipCache
{
    private const uint Magic = 0x50434C56; // "VLCP"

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

    /// <summary>Keep samples under a key; written whole or not at all.</summary>
    public static void Write(string key, int sampleRate, int channels, float[] data)
    {
        var file = FileOf(key);
        if (file == null || data == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            using (var stream = File.Create(temp))
            {
                Span<uint> head = [Magic, (uint)sampleRate, (uint)channels, (uint)data.Length];
                stream.Write(MemoryMarshal.AsBytes(head));
                stream.Write(MemoryMarshal.AsBytes(data.AsSpan()));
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
