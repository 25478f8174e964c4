/*
 * Exercises the on-disk cache of rasterised SVG pictures: misses, hits, damaged entries, an
 * unwritable folder, the cache switched off and the choice of default folder. Load builds a new
 * deferred sprite each time, so two loads share nothing but the cache folder, and reading a pixel
 * is what makes the picture and its entry come into being. EntryFile works out where that entry
 * must lie, so tests can look at it or spoil it between two loads. Each test has a temporary
 * folder of its own, removed in Dispose.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Engine.Tests.Rendering;

public class SvgArtCacheTests : IDisposable
{
    private const string Blue =
        "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#3DB5FF'/></svg>";

    private readonly string _folder = Directory.CreateTempSubdirectory("vondrapix-art-cache-").FullName;
    private readonly SvgArtCache _cache;

    public SvgArtCacheTests() => _cache = new SvgArtCache(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A width or height of 0 asks for the natural size, here 30 x 20; one given side sets the
    /// other by the picture's proportions.
    /// </summary>
    private Sprite Load(string text = Blue, int w = 0, int h = 0) =>
        Sprite.Deferred("blue", new SvgSpriteSource("Art/Blue", "blue", w, h, () => text, _cache));

    /// <summary>
    /// The key is made from the SVG text and the size in pixels actually drawn, not the size asked
    /// for: a request for width 60 alone is stored under 60 x 40.
    /// </summary>
    private string EntryFile(int w = 30, int h = 20) => Path.Combine(_folder, SvgArtCache.KeyOf(Blue, w, h));

    [Fact]
    public void A_miss_draws_the_picture_and_stores_it_and_a_hit_reads_the_stored_pixels()
    {
        Assert.Equal("#3DB5FF", Load().Texture.GetPixel(15, 10).ToHex());
        Assert.True(File.Exists(EntryFile()));

        // a stored entry is what a later start shows: paint it red and the picture comes back red
        var red = new Texture2D(30, 20);
        // The SVG text is still blue, so a red pixel can only have come from the stored entry.
        red.Fill(Color.Red);
        _cache.Write(Blue, red);
        Assert.Equal("#FF0000", Load().Texture.GetPixel(15, 10).ToHex());
    }

    [Fact]
    public void Each_size_is_an_entry_of_its_own()
    {
        Load(w: 60).Texture.GetPixel(0, 0);
        Load().Texture.GetPixel(0, 0);
        Assert.True(File.Exists(EntryFile(60, 40)));
        Assert.True(File.Exists(EntryFile()));
        // The text is part of the key as well, so an edited picture does not find the old entry.
        Assert.NotEqual(SvgArtCache.KeyOf(Blue, 30, 20), SvgArtCache.KeyOf(Blue.Replace("3DB5FF", "5CCB5F"), 30, 20));
    }

    /// <summary>
    /// Each function returns a new array and leaves its input as it was, because the test later
    /// compares the repaired file with those same good bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "empty", _ => Array.Empty<byte>() },
        { "another size in its header", b => { var c = (byte[])b.Clone(); c[8] = 31; return c; } },
        { "not an entry", b => { var c = (byte[])b.Clone(); c[0] ^= 0xFF; return c; } },
        { "a changed pixel", b => { var c = (byte[])b.Clone(); c[^5] ^= 0x40; return c; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_logged_drawn_again_and_replaced(string damage, Func<byte[], byte[]> spoil)
    {
        // Fills the cache first, so there is a valid entry to spoil.
        Load().Texture.GetPixel(0, 0);
        var good = File.ReadAllBytes(EntryFile());
        File.WriteAllBytes(EntryFile(), spoil(good));
        using var log = new LogCapture();

        Assert.Equal("#3DB5FF", Load().Texture.GetPixel(15, 10).ToHex());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
        // Byte for byte the same as before, so drawing and storing the same picture twice must
        // give identical output.
        Assert.Equal(good, File.ReadAllBytes(EntryFile()));
        // The text only names the case in the test results.
        _ = damage;
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_draws_and_says_so_once()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        // A plain file stands where the cache folder should be, so no entry can be created beneath
        // it.
        File.WriteAllText(file, "");
        var cache = new SvgArtCache(file);
        using var log = new LogCapture();

        for (var i = 0; i < 2; i++)
        {
            // The replacement gives widths 30 and 31, two different pictures, so both loads try to
            // write and the second failure must stay silent.
            var sprite = Sprite.Deferred("b", new SvgSpriteSource("Art/B" + i, "b", 0, 0, () => Blue.Replace("30", "3" + i), cache));
            Assert.Equal("#3DB5FF", sprite.Texture.GetPixel(1, 1).ToHex());
        }
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot write"));
    }

    [Fact]
    public void A_cache_that_is_off_stores_nothing()
    {
        var sprite = Sprite.Deferred("blue", new SvgSpriteSource("Art/Blue", "blue", 0, 0, () => Blue, SvgArtCache.Off));
        Assert.Equal("#3DB5FF", sprite.Texture.GetPixel(15, 10).ToHex());
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("/tmp/elsewhere", null, "/tmp/elsewhere")]
    [InlineData("off", null, null)]
    [InlineData(null, "/tmp/xdg", "/tmp/xdg/vondrapix/art")]
    [InlineData(null, "relative/is/ignored", "~/.cache/vondrapix/art")]
    [InlineData(null, null, "~/.cache/vondrapix/art")]
    public void The_default_folder_follows_the_override_then_the_xdg_cache_home(string named, string xdg, string expected)
    {
        // Environment variables belong to the whole process, so both are saved here and put back
        // in the finally block even when the assertion fails.
        var saved = (Environment.GetEnvironmentVariable(SvgArtCache.FolderVariable), Environment.GetEnvironmentVariable("XDG_CACHE_HOME"));
        try
        {
            Environment.SetEnvironmentVariable(SvgArtCache.FolderVariable, named);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null expectation means no folder at all, and the null-conditional call passes it
            // through unchanged. The "~" in the data is only a mark for the home folder.
            Assert.Equal(expected?.Replace("~", home), SvgArtCache.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable(SvgArtCache.FolderVariable, saved.Item1);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", saved.Item2);
        }
    }
}
