/*
 * Checks that UniqueFile.Write picks a free name instead of overwriting, also under parallel
 * calls, and reports an impossible folder with null. Each test writes into its own temporary
 * folder.
 */
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Engine.Tests.Platform.Media;

public class UniqueFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vondrapix-unique-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Saves_under_one_name_never_replace_each_other()
    {
        // ToArray makes the three saves happen once; a lazy sequence would save again at each
        // enumeration below. The single byte tells which save landed under which name.
        var paths = Enumerable.Range(1, 3).Select(i => UniqueFile.Write(_dir, "shot", ".png", new[] { (byte)i })).ToArray();
        Assert.Equal(new[] { "shot.png", "shot_2.png", "shot_3.png" }, paths.Select(Path.GetFileName));
        Assert.Equal(new byte[] { 1, 2, 3 }, paths.Select(p => File.ReadAllBytes(p)[0]));
        // no temporary file is left beside them
        Assert.Equal(3, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void Saves_at_the_same_moment_from_many_threads_all_land()
    {
        // All sixteen calls compete for shot.png, so a check for a free name followed by a
        // separate write could lose files.
        var paths = Enumerable.Range(0, 16).AsParallel().Select(i => UniqueFile.Write(_dir, "shot", ".png", new[] { (byte)i })).ToArray();
        Assert.All(paths, p => Assert.NotNull(p));
        Assert.Equal(16, paths.Distinct().Count());
        Assert.Equal(16, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_null()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "x");
        Assert.Null(UniqueFile.Write(Path.Combine(blocker, "Pictures"), "shot", ".png", new byte[] { 1 }));
    }
}
