/*
 * Checks clips whose samples come from a recipe run later, and the folder cache that can spare
 * running it. The tests hold a recipe back, make it throw or count its runs, then look at what the
 * clip reports. The cache folder is a static setting, so the cache test points it at a temporary
 * folder and puts the old one back.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Tests.Audio;

public class ClipMakingTests
{
    [Fact]
    public void A_clip_made_later_is_returned_at_once_and_waits_only_when_read()
    {
        // The recipe blocks on this event, so the clip stays unready until the test releases it.
        using var release = new ManualResetEventSlim(false);
        var clip = AudioClip.Later("slow", 48_000, 1, () =>
        {
            release.Wait();
            return new float[480];
        });

        Assert.False(clip.IsReady);
        Assert.False(clip.WaitReady(TimeSpan.FromMilliseconds(50)));
        release.Set();
        // Reading Samples waits for the recipe to finish, so no explicit wait is needed after the
        // release.
        Assert.Equal(480, clip.Samples);
        Assert.True(clip.IsReady);
        // 480 frames at 48,000 per second are 0.01 s.
        Assert.Equal(0.01f, clip.Length, 5);
    }

    [Fact]
    public void A_recipe_that_fails_leaves_an_empty_clip_and_says_so()
    {
        using var log = new LogCapture();
        var clip = AudioClip.Later("broken", 48_000, 2, () => throw new InvalidOperationException("no"));
        // A failed recipe still counts as ready, so callers waiting for the clip are not left
        // hanging.
        Assert.True(clip.WaitReady(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, clip.Samples);
        Assert.True(log.ContainsPart("AudioClip 'broken' could not be made"));
    }

    [Fact]
    public void A_cached_recipe_is_read_back_and_a_damaged_file_is_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("vondrapix-clips-").FullName;
        var before = ClipCache.Folder;
        ClipCache.Folder = folder;
        try
        {
            var made = 0;
            float[] Recipe()
            {
                Interlocked.Increment(ref made);
                return [0.1f, -0.2f, 0.3f, -0.4f];
            }

            var first = AudioClip.Later("loop", 48_000, 2, Recipe, ClipPriority.Music, "key-1");
            // Comparing Data also waits for the first clip, so the second request comes after it
            // was made.
            Assert.Equal([0.1f, -0.2f, 0.3f, -0.4f], first.Data);
            var second = AudioClip.Later("loop", 48_000, 2, Recipe, ClipPriority.Music, "key-1");
            Assert.Equal(first.Data, second.Data);
            Assert.Equal(1, made);

            // another key, another rate, or a cut-off file: made afresh
            Assert.Null(ClipCache.Read("key-2", 48_000, 2));
            // The same key misses when the rate differs.
            Assert.Null(ClipCache.Read("key-1", 44_100, 2));
            var file = Directory.GetFiles(folder).Single();
            // Keeping just the first 20 bytes leaves a file that cannot hold all the samples, so
            // the recipe runs a second time.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
            var third = AudioClip.Later("loop", 48_000, 2, Recipe, ClipPriority.Music, "key-1");
            Assert.Equal(first.Data, third.Data);
            Assert.Equal(2, made);
        }
        finally
        {
            ClipCache.Folder = before;
            Directory.Delete(folder, true);
        }
    }
}
