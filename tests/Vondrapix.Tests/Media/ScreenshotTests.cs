/*
 * Tests taking screenshots, by F12 or by event, up to the PNG in the pictures folder. A frame is
 * read, the watermark is laid into the pixels, and the file is written and published in
 * ScreenshotModel. That work outlasts the call, so each test calls Settle before it looks at the
 * results. The clock stands still, which makes file names predictable.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Tests.Media;

public class ScreenshotTests
{
    [Fact]
    public void F12_saves_a_screen_sized_png_with_the_watermark_in_the_lower_right_and_says_so()
    {
        using var h = new MediaHarness();
        h.App.Key(KeyCode.F12);
        h.Settle();

        var path = Assert.Single(h.Pictures());
        Assert.Equal("Vondrapix_2026-03-07_09-05-02.png", Path.GetFileName(path));
        var png = PngCodec.Load(path);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // y counts from the bottom in textures: the top-left is the fixture, the badge's centre is not
        var plain = png.GetPixel(10, 710);
        // Only red and green are compared, because PatternFrameSource shifts blue with each read.
        Assert.Equal((30, 60), ((int)MathF.Round(plain.R * 255), (int)MathF.Round(plain.G * 255)));
        var (x, yTop, size) = Watermark.Place(1280, 720);
        // Place gives the badge's upper edge counted from the top, while GetPixel counts rows from
        // the bottom, hence 720 - 1 - row: row 700 from the top is row 19 here. Adding half the
        // size aims at the badge's middle.
        var badge = png.GetPixel(x + size / 2, 720 - 1 - (yTop + size / 2));
        Assert.NotEqual(plain, badge);
        Assert.Equal(path, ScreenshotModel.PhotoPath);
        Assert.True(h.App.Log.Contains("Toast: Знімок збережено в «Зображення»"));
    }

    [Fact]
    public void The_watermark_is_laid_into_the_picture_only_so_the_next_frame_lacks_it()
    {
        using var h = new MediaHarness();
        h.Shot();
        h.Settle();
        // nothing on screen draws the badge: it lives in the saved pixels only
        var drawn = ((Engine.Backends.Headless.HeadlessRenderer)h.App.Backend.Renderer).LastFrame.Where(c => c.Texture?.Name == "Watermark");
        Assert.Empty(drawn);
        Assert.Single(h.Pictures());
    }

    [Fact]
    public void Two_shots_in_one_second_keep_two_files()
    {
        using var h = new MediaHarness();
        h.Shot();
        h.Shot();
        h.Settle();
        // Both shots get the same timestamp, so the second name takes the suffix _2 instead of
        // overwriting the first file.
        Assert.Equal(new[] { "Vondrapix_2026-03-07_09-05-02.png", "Vondrapix_2026-03-07_09-05-02_2.png" }, h.Pictures().Select(Path.GetFileName));
    }

    [Fact]
    public void A_shot_without_a_camera_is_logged_and_changes_nothing()
    {
        using var h = new MediaHarness();
        // The event is sent without a camera; the shot must end at the log line, before a file or
        // a path comes into being.
        h.App.Dispatch(EventGlobal.E_TakeScreenshot);
        h.Settle();
        Assert.True(h.App.Log.Contains("cam == null TakeScreenshotEvent"));
        Assert.Empty(h.Pictures());
        Assert.Null(ScreenshotModel.PhotoPath);
    }

    [Fact]
    public void A_paused_game_still_takes_its_shot()
    {
        using var h = new MediaHarness();
        // With the time scale at 0 scaled time stands still, so a shot that waited on it would
        // never finish.
        Engine.Time.GameTime.TimeScale = 0f;
        h.Shot();
        h.Settle();
        Assert.Single(h.Pictures());
    }
}
