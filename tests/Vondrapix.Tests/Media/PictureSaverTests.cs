/*
 * Exercises saving a picture as a coroutine: ask for the storage permission, write the file,
 * publish it in ScreenshotModel, then offer it in the share popup. The tests follow the whole
 * path, its failures, the wait for the permission, and sharing with no picture at all.
 * MediaHarness supplies the app, the media folders and the permission answers, and its frames must
 * be pumped for the coroutine to advance.
 */
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Tests.Media;

public class PictureSaverTests
{
    private static Texture2D Picture()
    {
        var t = new Texture2D(64, 48);
        t.Fill(Color.Hex("#FF8A3D"));
        return t;
    }

    /// <summary>
    /// Runs a whole save and returns its result. Done is set on failure as well as success, so
    /// callers must look at Path to tell them apart. The three extra frames give the popup time to
    /// appear.
    /// </summary>
    private static SaveResult Save(MediaHarness h)
    {
        var result = PictureSaver.SaveAndShare(h.App.Root.GetComponent<MainContextView>(), Picture(), "Painting_", h.App.Dispatcher);
        Assert.True(h.RunUntil(() => result.Done));
        h.App.Frames(3);
        return result;
    }

    [Fact]
    public void A_saved_painting_is_published_after_the_write_and_the_share_popup_offers_it()
    {
        using var h = new MediaHarness();
        var result = Save(h);
        Assert.True(File.Exists(result.Path));
        Assert.Equal(result.Path, ScreenshotModel.PhotoPath);
        Assert.NotNull(ScreenshotModel.Photo);
        var popup = h.App.Find("UISharePopup")?.GetComponent<UISharePopupView>();
        Assert.NotNull(popup);
        Assert.Equal(result.Path, popup.Request.FilePath);
        Assert.Equal("Подивись, що я створив у Vondrapix!", popup.Request.Text);
    }

    [Theory]
    [InlineData("file")]   // the gallery folder cannot be made
    [InlineData("deny")]   // the storage permission is refused
    [InlineData("never")]
    public void A_failed_save_publishes_nothing_shares_nothing_and_says_so(string fault)
    {
        using var h = new MediaHarness();
        if (fault == "file")
        {
            // A plain file named Pictures takes the place of the gallery folder, so the folder
            // cannot be created and the write fails although the permission is granted.
            Directory.CreateDirectory(h.MediaRoot);
            File.WriteAllText(Path.Combine(h.MediaRoot, "Pictures"), "in the way");
        }
        else
        {
            // The answer must be set before Save, which asks for the permission as its first step.
            h.Library.Answer = fault == "deny" ? DesktopRecorderLibrary.Denied : DesktopRecorderLibrary.DeniedForGood;
        }
        var result = Save(h);
        Assert.True(result.Done);
        Assert.Null(result.Path);
        Assert.Null(ScreenshotModel.PhotoPath);
        Assert.Null(h.App.Find("UISharePopup"));
        // The toast depends on the fault: one text is for a write that failed, the other for a
        // missing permission.
        Assert.True(h.App.Log.ContainsPart("Toast: Не вдалося зберегти") || h.App.Log.ContainsPart("Toast: Немає дозволу"));
    }

    [Fact]
    public void The_write_waits_for_the_permission_answer()
    {
        using var h = new MediaHarness();
        var result = new SaveResult();
        // Starting the coroutine without pumping a frame stops it at the permission question,
        // which is the moment the next check looks at.
        h.App.Root.GetComponent<MainContextView>().StartCoroutine(PictureSaver.Save(Picture(), "P_", h.App.Dispatcher, false, "Media_PictureSaved", result));
        // asked, not yet answered: nothing is written
        Assert.Empty(h.Pictures());
        Assert.True(h.RunUntil(() => result.Done));
        Assert.Single(h.Pictures());
    }

    [Fact]
    public void Share_before_any_picture_offers_only_the_text()
    {
        using var h = new MediaHarness();
        h.App.Dispatch(EventGlobal.E_DoShare);
        h.App.Frames(3);
        var popup = h.App.Find("UISharePopup").GetComponent<UISharePopupView>();
        Assert.Null(popup.Request.FilePath);
        // With no file there is no folder to show, so that button is hidden while copying the text
        // stays possible.
        Assert.False(popup.showInFolderButton.GameObject.ActiveSelf);
        Assert.True(popup.copyTextButton.GameObject.ActiveSelf);
        popup.CopyText();
        Assert.Equal("Подивись, що я створив у Vondrapix!", Engine.Platform.Clipboard.GetText());
    }
}
