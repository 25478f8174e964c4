namespace Vondrapix.Engine.Storage;

/// <summary>Reads a file's first bytes without ever reading more than a limit, so a huge file or an endless device costs nothing.</summary>
public static class BoundedFile
{
    /// <summary>At most <paramref name="limit"/> + 1 bytes: a longer result means the file passes the limit.</summary>
    public static byte[] Read(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var cap = stream.CanSeek && stream.Length > 0 ? (int)Math.Min(stream.Length, limit + 1L) : limit + 1;
        var bytes = new byte[cap];
        var count = 0;
        int read;
        while (count < cap && (read = stream.Read(bytes, count, cap - count)) > 0) count += read;
        if (count == cap && cap <= limit)
        {
            // the file grew since its length was read: one more byte tells whether it passes the limit
            var one = new byte[1];
            if (stream.Read(one, 0, 1) == 1) return [.. bytes, one[0]];
        }
        return count == bytes.Length ? bytes : bytes[..count];
    }
}
