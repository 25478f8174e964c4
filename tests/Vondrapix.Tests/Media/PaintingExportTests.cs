/*
 * Drives the painting download inside a full coloring scene. The test triggers the download, pumps
 * frames until a path is published in ScreenshotModel, then checks the PNG on disk and the share
 * popup that was built from it.
 */
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Tests.Coloring;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Tests.Media;

public class PaintingExportTests
{
    [Fact]
    public void Download_saves_the_painting_into_pictures_and_offers_it_in_the_share_popup()
    {
        using var s = new ColoringScene();
        s.View.OnDownload();
        var until = DateTime.UtcNow.AddSeconds(20);
        // Saving needs both frames and real time, so the loop gives it both. If 20 seconds pass,
        // the path stays null and the first assertion fails.
        while (ScreenshotModel.PhotoPath == null && DateTime.UtcNow < until)
        {
            s.H.Frames();
            Thread.Sleep(3);
        }
        var path = ScreenshotModel.PhotoPath;
        Assert.Equal(MediaFolders.Pictures, Path.GetDirectoryName(path));
        Assert.StartsWith("Vondrapix_", Path.GetFileName(path));
        var png = Engine.Rendering.Pixels.PngCodec.Load(path);
        Assert.Equal((2048, 1309), (png.Width, png.Height));
        s.H.Frames(3);
        var popup = s.H.Find("UISharePopup").GetComponent<UISharePopupView>();
        Assert.Equal(path, popup.Request.FilePath);
        Assert.Same(s.View.SavePhotoTexture, popup.Request.Thumbnail);
        Assert.True(s.H.Log.Contains("Toast: Малюнок збережено в «Зображення»"));
    }
}
