namespace Vondrapix.Engine.Storage;

/// <summary>Whole-file writes that leave either the old file or the new one, never a part of either.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Write through a temporary file in the same folder, synced, then renamed over <paramref name="path"/>
    /// and the folder synced. On failure the temporary file is removed, the old file stays, and the error is thrown.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
            if (!string.IsNullOrEmpty(dir)) DirectorySync.Sync(dir);
        }
        catch
        {
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception)
            {
                // the temporary file is replaced by the next write anyway
            }
            throw;
        }
    }
}
