using System.Globalization;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Other.Coloring;

/// <summary>
/// The colouring book's files under the data folder, "data/ColoringPaint4": one PNG a painting ("000.png"
/// for picture 1) and one a rendered vector picture ("svg_" + asset name + ".png"). Every write goes to a
/// temporary file that then replaces the old one, so a failed or cut-short write leaves the old file whole.
/// Writes are encoded and written off the main thread in the order they were asked for; a read of a file
/// first waits for the writes still under way.
/// </summary>
public static class ColoringFiles
{
    public const string DataFolder = "data";
    public const string PaintFolder = "ColoringPaint4";

    /// <summary>A painting or render larger than this is not a picture of ours.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private static readonly object Gate = new();
    private static Task _writes = Task.CompletedTask;

    /// <summary>"data/ColoringPaint4" under the data folder, made when missing.</summary>
    public static string Folder
    {
        get
        {
            var data = Path.Combine(Application.PersistentDataPath, DataFolder);
            var folder = Path.Combine(data, PaintFolder);
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Picture n (1-based) is stored as n - 1 with at least three digits: picture 1 is "000.png".</summary>
    public static string PaintingName(int number) => (number - 1).ToString("000", CultureInfo.InvariantCulture) + ".png";

    public static string CacheName(string assetName) => "svg_" + assetName + ".png";

    public static string PaintingPath(int number) => Path.Combine(Folder, PaintingName(number));

    public static string CachePath(string assetName) => Path.Combine(Folder, CacheName(assetName));

    /// <summary>Encode a copy of the texture now and write it in the background; <see cref="Flush"/> waits for it.</summary>
    public static Task SaveAsync(Texture2D texture, string path, string logPrefix = "SaveToFile:")
    {
        if (texture == null) return Task.CompletedTask;
        var encode = PngCodec.EncodeAsync(texture);
        lock (Gate)
        {
            var previous = _writes;
            _writes = Task.Run(async () =>
            {
                await previous.ConfigureAwait(false);
                var bytes = await encode.ConfigureAwait(false);
                if (bytes == null)
                {
                    Log.Error("Error: " + path + " was not encoded; the old file stays");
                    return;
                }
                Log.Info(logPrefix + path);
                WriteAtomic(path, bytes);
            });
            return _writes;
        }
    }

    /// <summary>Wait for the writes under way (before reading a file, when leaving, when quitting).</summary>
    public static void Flush()
    {
        Task pending;
        lock (Gate) pending = _writes;
        try
        {
            pending.Wait(TimeSpan.FromSeconds(10));
        }
        catch (Exception e)
        {
            Log.Error("Error: a colouring write failed: " + e.GetBaseException().Message);
        }
    }

    /// <summary>Write through a temporary file in the same folder, then replace; false (logged "Error") on failure, the old file kept.</summary>
    public static bool WriteAtomic(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Error: {path} was not written ({e.GetType().Name}: {e.Message}); the old file stays");
            return false;
        }
    }

    /// <summary>
    /// The PNG at <paramref name="path"/> when it is there and of the expected size; null otherwise. A file that
    /// is there but is not a whole PNG of that size is logged and, when <paramref name="keepAside"/>, moved aside
    /// (".bad" added) so that no later save overwrites what may still be recovered.
    /// </summary>
    public static Texture2D Read(string path, int width, int height, bool keepAside, string logPrefix = "LoadFromFile:")
    {
        Flush();
        if (!File.Exists(path)) return null;
        Texture2D texture = null;
        try
        {
            var bytes = BoundedFile.Read(path, MaxFileBytes);
            Log.Info(logPrefix + path);
            if (bytes.Length <= MaxFileBytes) texture = PngCodec.Decode(bytes, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e)
        {
            Log.Error($"{path} could not be read: {e.Message}");
            return null;
        }
        if (texture != null && texture.Width == width && texture.Height == height) return texture;
        var found = texture == null ? "not a whole PNG" : $"{texture.Width}x{texture.Height}";
        texture?.Dispose();
        Log.Warning($"{path} is {found}, expected a {width}x{height} picture");
        if (keepAside) KeepAside(path);
        return null;
    }

    private static void KeepAside(string path)
    {
        var aside = path + ".bad";
        try
        {
            File.Move(path, aside, true);
            Log.Warning($"Kept aside as {aside}");
        }
        catch (Exception e)
        {
            Log.Error($"{path} could not be kept aside: {e.Message}");
        }
    }

    /// <summary>Delete everything under "data" in the data folder; an entry that cannot go is logged and the rest still goes.</summary>
    public static void WipeData()
    {
        Flush();
        var data = Path.Combine(Application.PersistentDataPath, DataFolder);
        if (!Directory.Exists(data)) return;
        foreach (var entry in Directory.EnumerateFileSystemEntries(data).ToList())
        {
            try
            {
                if (Directory.Exists(entry)) Directory.Delete(entry, true);
                else
                {
                    File.SetAttributes(entry, FileAttributes.Normal);
                    File.Delete(entry);
                }
            }
            catch (Exception e)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "WipeData can't delete: {0}\n{1}", entry, e));
            }
        }
    }
}
