/*
 * Runs the app in a real window, takes a picture with F12, and compares the saved file with what
 * the window showed. Two window captures are requested along the way, one with the toast up and
 * one with the share popup. Pixels are compared only after the world has shut down, from the files
 * left on disk. The app keeps its state in statics, so these are reset before and after the run.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Tests.Window;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Tests.Media;

public class MediaWindowTests
{
    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", name);

    [WindowFact]
    public void F12_in_the_window_saves_the_frame_with_the_badge_while_the_window_shows_the_toast_and_then_the_share_popup()
    {
        var window = Shot("media-toast.png");
        var popupShot = Shot("media-share-popup.png");
        // Pictures left by an earlier run must not pass for new ones.
        foreach (var f in new[] { window, popupShot }) if (File.Exists(f)) File.Delete(f);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-media-").FullName;
        MediaFolders.RootOverride = Path.Combine(Application.PersistentDataPath, "media");
        string saved;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix media"))
        using (var world = new World(backend))
        {
            // Saved after the data path is set and before Boot, so the app finds both values as it
            // starts.
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Test");
            VondrapixApp.Boot(world);
            for (var i = 0; i < 60; i++) world.RunFrame();
            world.InjectInput(new InputEvent.KeyTap(KeyCode.F12));
            // Saving takes an unknown number of frames, so the loop polls for the path for up to
            // 20 seconds; if none comes, the null check after shutdown fails the test.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (ScreenshotModel.PhotoPath == null && DateTime.UtcNow < until) world.RunFrame();
            saved = ScreenshotModel.PhotoPath;
            // The request needs the frame that follows it to be carried out.
            world.RequestScreenshot(window);
            world.RunFrame();
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DoShare);
            for (var i = 0; i < 40; i++) world.RunFrame();
            world.RequestScreenshot(popupShot);
            world.RunFrame();
            Assert.NotNull(GameObject.Find("UISharePopup"));
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        Assert.NotNull(saved);
        var picture = PngCodec.Load(saved);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        using var shown = SKBitmap.Decode(window);
        // the badge's middle: saved in the picture, never on the window; the toast: on the window, never in the picture
        var (x, y, size) = Watermark.Place(1280, 720);
        // The loaded picture counts rows from the bottom and the window bitmap from the top, hence
        // 719 minus the row.
        var inPicture = picture.GetPixel(x + size / 2, 719 - (y + size / 2));
        var onScreen = shown.GetPixel(x + size / 2, y + size / 2);
        Assert.NotEqual(((int)(inPicture.R * 255), (int)(inPicture.G * 255), (int)(inPicture.B * 255)), (onScreen.Red, onScreen.Green, onScreen.Blue));
        // Row 640 from the top in the window and row 80 from the bottom in the picture are the
        // same spot, give or take a row.
        var toastPaper = shown.GetPixel(640, 720 - 60 - 20);
        var pictureThere = picture.GetPixel(640, 60 + 20);
        Assert.Equal((0xFF, 0xF9, 0xF0), (toastPaper.Red, toastPaper.Green, toastPaper.Blue));
        Assert.NotEqual((0xFF, 0xF9, 0xF0), ((int)MathF.Round(pictureThere.R * 255), (int)MathF.Round(pictureThere.G * 255), (int)MathF.Round(pictureThere.B * 255)));
    }
}
