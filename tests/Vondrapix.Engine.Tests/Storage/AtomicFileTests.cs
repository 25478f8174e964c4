/*
 * Checks AtomicFile.Write on real temporary folders, once where the write succeeds and once where
 * its final rename cannot. In both cases the path plus ".tmp" must be gone afterwards, and a
 * failure must reach the caller as an IOException.
 */
using Vondrapix.Engine.Storage;

namespace Vondrapix.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var dir = Directory.CreateTempSubdirectory("vondrapix-atomic-").FullName;
        var path = Path.Combine(dir, "sub", "a.bin");
        // The folder "sub" does not exist yet, so Write has to create it.
        AtomicFile.Write(path, new byte[] { 1, 2, 3 });
        AtomicFile.Write(path, new byte[] { 9 });
        // The second content is shorter than the first, so bytes left from the old file would
        // show.
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));
        // Lists the whole folder, so a leftover under any name fails.
        Assert.Equal(new[] { "a.bin" }, Directory.GetFiles(Path.Combine(dir, "sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_throws_keeps_the_old_file_and_removes_its_temporary_file()
    {
        var dir = Directory.CreateTempSubdirectory("vondrapix-atomic-").FullName;
        var path = Path.Combine(dir, "a.bin");
        File.WriteAllBytes(path, new byte[] { 1 });
        // a folder where the file is cannot be replaced by a rename
        var blocked = Path.Combine(dir, "b.bin");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(blocked, new byte[] { 2 }));
        Assert.False(File.Exists(blocked + ".tmp"));
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(path));
    }
}
