/*
 * Checks Texture2D's row order, versioning and size check, and how FontLocator picks a font file.
 * The texture tests need no backend; refusals and fallbacks are observed through LogCapture.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Ui;

public class TextureAndFontTests
{
    [Fact]
    public void Top_down_rows_are_flipped_so_pixel_zero_is_the_lower_left()
    {
        var rows = new byte[2 * 2 * 4];
        rows[0] = 255; // top-left red
        // Row 1 starts at byte 2 * 4 = 8 and blue is the third channel, so byte 10 is set; this
        // row becomes y = 0.
        rows[2 * 4 * 1 + 2] = 255; // bottom-left blue
        var tex = Texture2D.FromTopDownRows(2, 2, rows);
        Assert.Equal(1f, tex.GetPixel(0, 1).R);
        Assert.Equal(1f, tex.GetPixel(0, 0).B);
        var before = tex.Version;
        tex.SetPixel(1, 1, Color.Green);
        tex.Apply();
        Assert.True(tex.Version > before);
    }

    [Fact]
    public void Wrong_sized_pixel_data_is_refused_with_a_log_line()
    {
        using var logs = new LogCapture();
        var tex = new Texture2D(4, 4);
        tex.SetPixels(new Color[3]);
        Assert.True(logs.ContainsPart("expected 16", LogLevel.Error));
        // The short array is refused whole: not even the first pixel is written.
        Assert.Equal(Color.Clear, tex.GetPixel(0, 0));
    }

    [Fact]
    public void An_override_font_wins_and_a_missing_one_falls_back_to_the_system_search()
    {
        var file = Path.Combine(Path.GetTempPath(), $"vondrapix-font-{Guid.NewGuid():N}.ttf");
        // A single zero byte is no usable font, so the checks below pass only if Find goes by the
        // path and not by the contents.
        File.WriteAllBytes(file, new byte[] { 0 });
        using var logs = new LogCapture();
        try
        {
            FontLocator.OverridePath = file;
            Assert.Equal(file, FontLocator.Find(false));
            Assert.Equal(file, FontLocator.Find(true));

            FontLocator.OverridePath = file + ".missing";
            var found = FontLocator.Find(false);
            Assert.NotEqual(file + ".missing", found);
            Assert.True(logs.ContainsPart("not found", LogLevel.Warning));
        }
        finally
        {
            // The override is static and would otherwise leak into later font searches in this
            // process.
            FontLocator.OverridePath = null;
            File.Delete(file);
        }
    }
}
