/*
 * Exercises the files behind the colouring screen: saved paintings, and the cached renders of a
 * picture's regions and lines. Each test that needs the app opens a ColoringScene, changes or
 * damages a file, then reopens the picture with InitColoring or reads the disk.
 * ColoringFiles.Flush comes before a look at a file the app has just written, because a write may
 * still be pending until then. Pixel comparisons use copies taken beforehand, so a reload cannot
 * alter the reference.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Other.Coloring;

namespace Vondrapix.Tests.Coloring;

public class ColoringFilesTests
{
    /// <summary>
    /// At turns the drawing's y, counted down, into a row counted up: 1309 - 1 - 660 = 648, so this
    /// is pixel (1180, 648).
    /// </summary>
    private static readonly (int x, int y) Head = ColoringScene.At(1180, 660);

    [Theory]
    [InlineData(1, "000.png")]
    [InlineData(2, "001.png")]
    [InlineData(10, "009.png")]
    [InlineData(1001, "1000.png")]
    public void Paintings_are_named_by_picture_number_less_one_in_three_digits(int number, string name) =>
        Assert.Equal(name, ColoringFiles.PaintingName(number));

    [Fact]
    public void Paintings_live_under_the_data_folder_in_data_ColoringPaint4()
    {
        using var s = new ColoringScene();
        Assert.Equal(Path.Combine(s.H.DataDir, "data", "ColoringPaint4", "000.png"), ColoringFiles.PaintingPath(1));
    }

    [Fact]
    public void A_picture_is_rendered_once_and_its_cache_is_read_after()
    {
        using var s = new ColoringScene();
        ColoringFiles.Flush();
        var regions = ColoringFiles.CachePath("Coloring_Singer_Regions");
        var lines = ColoringFiles.CachePath("Coloring_Singer_Lines");
        Assert.True(File.Exists(regions));
        Assert.True(File.Exists(lines));
        // The write times show whether the second InitColoring rendered again: a rewritten cache
        // would carry a later time even if its pixels were the same.
        var written = (File.GetLastWriteTimeUtc(regions), File.GetLastWriteTimeUtc(lines));
        var reference = s.View.texOriginal.RawPixels.ToArray();
        s.View.InitColoring(false);
        ColoringFiles.Flush();
        Assert.Equal(written, (File.GetLastWriteTimeUtc(regions), File.GetLastWriteTimeUtc(lines)));
        Assert.Contains(s.H.Log.Messages, l => l.Contains("LoadFromFile:" + regions));
        Assert.Equal(reference, s.View.texOriginal.RawPixels);
    }

    [Fact]
    public void A_cache_of_the_wrong_size_is_rendered_again()
    {
        using var s = new ColoringScene();
        ColoringFiles.Flush();
        var regions = ColoringFiles.CachePath("Coloring_Singer_Regions");
        var reference = s.View.texOriginal.RawPixels.ToArray();
        // The file is a valid PNG, so only a check of its size can reject it. A cache accepted by
        // decoding alone would show a 100 x 64 picture.
        Assert.True(PngCodec.Save(new Texture2D(100, 64), regions));
        s.View.InitColoring(false);
        ColoringFiles.Flush();
        Assert.Equal(reference, s.View.texOriginal.RawPixels);
        using var again = PngCodec.Load(regions);
        Assert.Equal((2048, 1309), (again.Width, again.Height));
    }

    [Fact]
    public void A_painting_comes_back_exactly_as_it_was_saved()
    {
        using var s = new ColoringScene();
        s.View.color = Color.Hex("#FF7FC4");
        s.FillAt(Head);
        s.View.ChooseSize(s.View.BrushSize_1, 0.5f, switchToBrush: true);
        s.View.StampAt(700, 500);
        var painted = s.View.tex.RawPixels.ToArray();
        s.View.SaveToFile(false);
        // No Flush stands between the save and this reload, so the new painting must come back
        // even if its write has not finished.
        s.View.InitColoring(true);
        Assert.Equal(painted, s.View.tex.RawPixels);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_painting()
    {
        using var s = new ColoringScene();
        s.View.color = Color.Hex("#FF4F4F");
        s.FillAt(Head);
        s.View.SaveToFile(false);
        ColoringFiles.Flush();
        // The bytes are read after Flush, so they belong to the finished first save. The second
        // save uses another colour, which would change them if it got through.
        var path = ColoringFiles.PaintingPath(1);
        var old = File.ReadAllBytes(path);
        // the temporary file cannot be made: a folder stands in its place
        Directory.CreateDirectory(path + ".tmp");
        s.View.color = Color.Hex("#3DBF5C");
        s.FillAt(Head);
        s.View.SaveToFile(false);
        ColoringFiles.Flush();
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Contains(s.H.Log.Messages, l => l.Contains("Error") && l.Contains(path));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("small")]
    [InlineData("text")]
    public void A_bad_painting_is_kept_aside_and_the_grey_picture_shows(string kind)
    {
        byte[] bad = null;
        // beforeOpen runs once the app has started but before the screen opens, so the bad file is
        // already there when the painting is first loaded.
        using var s = new ColoringScene(beforeOpen: () =>
        {
            var full = PngCodec.Encode(new Texture2D(2048, 1309));
            // Three ways to fail: a PNG that breaks off halfway, a sound PNG of the wrong size,
            // and bytes that are no image.
            bad = kind switch
            {
                "cut" => full[..(full.Length / 2)],
                "small" => PngCodec.Encode(new Texture2D(20, 13)),
                _ => "not a picture"u8.ToArray(),
            };
            File.WriteAllBytes(ColoringFiles.PaintingPath(1), bad);
        });
        var path = ColoringFiles.PaintingPath(1);
        // The bad file is moved, not copied: its bytes are found unchanged under the .bad name and
        // nothing is left at the painting's own path.
        Assert.False(File.Exists(path));
        Assert.Equal(bad, File.ReadAllBytes(path + ".bad"));
        Assert.Equal(s.View.texOriginal.RawPixels, s.View.tex.RawPixels);
        // the next save writes a fresh painting and leaves the bad one where it is
        s.View.SaveToFile(false);
        ColoringFiles.Flush();
        Assert.True(File.Exists(path));
        Assert.True(File.Exists(path + ".bad"));
    }

    [Fact]
    public void A_wipe_removes_the_paintings_and_the_caches()
    {
        using var s = new ColoringScene();
        s.View.SaveToFile(false);
        ColoringFiles.WipeData();
        // The data folder itself must survive the wipe, since listing a missing folder throws.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(s.H.DataDir, "data")));
    }

    [Fact]
    public void Minimising_the_window_writes_the_painting()
    {
        using var s = new ColoringScene();
        s.View.color = Color.Hex("#FFD23D");
        s.FillAt(Head);
        s.H.Backend.IsMinimized = true;
        // Nothing here calls SaveToFile. The frames let the app notice the minimised state and
        // save by itself.
        s.H.Frames(2);
        ColoringFiles.Flush();
        using var saved = ColoringFiles.Read(ColoringFiles.PaintingPath(1), 2048, 1309, keepAside: false);
        Assert.Equal(Color.Hex("#FFD23D"), saved.GetPixel(Head.x, Head.y));
    }
}
