using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Files that never replace another: the bytes go to a temporary file in the target folder, which is
/// then linked under the first free name ("name.png", "name_2.png", "name_3.png" ...). A reader never
/// sees half a file, and two saves in one second keep both.
/// </summary>
public static class UniqueFile
{
    private const int MaxAttempts = 10_000;

    /// <summary>Write the bytes under a free name; the path written, or null (logged) on failure.</summary>
    public static string Write(string folder, string baseName, string extension, byte[] bytes) =>
        Place(folder, baseName, extension, temp =>
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush(true);
        });

    /// <summary>Copy a file in under a free name (the source stays); the path written, or null (logged) on failure.</summary>
    public static string Copy(string source, string folder, string baseName, string extension) =>
        Place(folder, baseName, extension, temp => File.Copy(source, temp));

    // fill a temporary file beside the target, then give it the first free name
    private static string Place(string folder, string baseName, string extension, Action<string> fill)
    {
        string temp = null;
        try
        {
            Directory.CreateDirectory(folder);
            temp = TempPath(folder);
            fill(temp);
            var path = MoveUnique(temp, folder, baseName, extension);
            temp = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write '{baseName}{extension}' into '{folder}': {e.Message}");
            return null;
        }
        finally
        {
            TryDelete(temp);
        }
    }

    /// <summary>Move a finished file (on the same disk) under a free name in the folder; throws on failure.</summary>
    public static string MoveUnique(string source, string folder, string baseName, string extension)
    {
        Directory.CreateDirectory(folder);
        for (var n = 1; n <= MaxAttempts; n++)
        {
            var path = Path.Combine(folder, NameFor(baseName, extension, n));
            if (File.Exists(path)) continue;
            if (TryMoveNoReplace(source, path)) return path;
        }
        throw new IOException($"no free name for '{baseName}{extension}' in '{folder}'");
    }

    // File.Move checks the name and then renames, so two savers can both take one name; a hard link
    // fails atomically when the name exists, after which the temporary name is dropped
    private static bool TryMoveNoReplace(string source, string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            try
            {
                File.Move(source, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path) && File.Exists(source))
            {
                return false;
            }
        }
        if (link(source, path) == 0)
        {
            File.Delete(source);
            return true;
        }
        var errno = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
        if (errno == EEXIST) return false;
        // a file system without hard links: the plain move, checked just before
        if (File.Exists(path)) return false;
        File.Move(source, path, overwrite: false);
        return true;
    }

    private const int EEXIST = 17;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);

    /// <summary>"name.ext" for the first, "name_N.ext" after it.</summary>
    public static string NameFor(string baseName, string extension, int n) =>
        n <= 1 ? baseName + extension : $"{baseName}_{n}{extension}";

    /// <summary>A hidden temporary name in the folder (same disk, so the final move is a rename).</summary>
    public static string TempPath(string folder) => Path.Combine(folder, "." + Guid.NewGuid().ToString("N") + ".part");

    public static void TryDelete(string path)
    {
        if (path == null) return;
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {e.Message}");
        }
    }
}
