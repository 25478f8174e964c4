/*
 * Compares what Prefs holds in memory with what is in the prefs file of the same harness. The
 * first two tests open a second PreferenceStore on that file, which sees only what was really
 * written. The fault tests create the harness unbooted, block the file with a folder and only then
 * boot, because the store has to meet the obstacle during start-up. They then check that values
 * still work in memory, that the notice shows and goes away, and that the files stay as they were.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIAvatars;
using Vondrapix.View.UI.UISaveNotice;

namespace Vondrapix.Tests.SavedValues;

/// <summary>What reaches the disk when the app is killed, and what the app does when its store cannot be saved.</summary>
public class SavedUnderFaultsTests
{
    private static string PrefsPath(AppHarness h) => Path.Combine(h.DataDir, Prefs.FileName);

    /// <summary>What a run started after a kill would read: the file alone, nothing flushed.</summary>
    private static PreferenceStore AfterKill(AppHarness h) => new(PrefsPath(h));

    [Fact]
    public void A_chosen_avatar_is_on_disk_at_the_end_of_its_frame()
    {
        using var h = new AppHarness().Started();
        if (h.Find("UIIntroTutorial") is { } intro) EngineObject.Destroy(intro);
        // King is unlocked but Chef is the stored choice, so finding "King" on disk can only be
        // the work of the click.
        Prefs.SetInt("King_avatar_open", 1);
        Prefs.SetString(UIAvatarsView.CurrentAvatarKey, "Chef");
        Prefs.SetInt(UIAvatarsView.TutorialShowedKey, 1);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIAvatarsView.PrefabPath));
        h.Seconds(0.6f);

        h.Click("Avatar4"); // King
        // The test calls neither Save nor a further frame after the click, so choosing the avatar
        // must itself lead to the write.
        Assert.Equal("King", AfterKill(h).GetString(UIAvatarsView.CurrentAvatarKey));
    }

    [Fact]
    public void A_change_nobody_saves_reaches_the_disk_within_a_second()
    {
        using var h = new AppHarness().Started();
        // Puts the store on the harness's unscaled time, so that Seconds moves its delay forward.
        // It is set before the change so that the delay is measured on this clock from the start.
        Prefs.Store.Clock = () => h.World.Time.UnscaledTime;
        Prefs.SetInt("unsaved_change", 5);
        h.Frames(1);
        Assert.False(AfterKill(h).HasKey("unsaved_change"));
        // Counted from here, so that writes made during start-up do not matter.
        var writes = Prefs.Store.WriteCount;
        h.Seconds(1.05f);
        Assert.Equal(5, AfterKill(h).GetInt("unsaved_change"));
        // At least one write proves the change was saved without a call to Save; at most two
        // proves the store does not write on every frame of that second.
        Assert.InRange(Prefs.Store.WriteCount - writes, 1, 2);
    }

    public static TheoryData<string> Faults => new() { "prefs.json is a folder", "the folder takes no new file" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_store_that_cannot_be_saved_runs_in_memory_shows_the_notice_and_leaves_the_files_alone(string fault)
    {
        // Left unbooted, because the fault must exist before the app first opens its store.
        using var h = new AppHarness(boot: false);
        // Stays null for the folder fault, where there is no file content to compare; the last
        // checks branch on it.
        string before = null;
        if (fault == "prefs.json is a folder")
        {
            Directory.CreateDirectory(PrefsPath(h));
        }
        else
        {
            File.WriteAllText(PrefsPath(h), "{\"ints\":{\"map_level_0\":4}}");
            // A folder under the temporary name stops a save from creating its file there, while
            // prefs.json itself stays readable.
            Directory.CreateDirectory(PrefsPath(h) + ".tmp");
            before = File.ReadAllText(PrefsPath(h));
        }
        VondrapixApp.Boot(h.World);
        h.Started();

        var notice = h.Find("UISaveNotice").GetComponent<UISaveNoticeView>();
        Assert.True(notice.IsShowing);
        Assert.False(Prefs.CanSave);
        Prefs.SetInt("map_level_0", 9);
        // Must not throw, even though nothing can be written.
        Prefs.Save();
        // Two seconds exceed the delay after which an unsaved change is normally written, and the
        // shutdown below is one more chance to write. The files must come through both.
        h.Seconds(2f);
        Assert.Equal(9, Prefs.GetInt("map_level_0"));
        h.World.Shutdown();

        if (before == null) Assert.True(Directory.Exists(PrefsPath(h)));
        else Assert.Equal(before, File.ReadAllText(PrefsPath(h)));
        // A store that cannot be saved is not a corrupt one, so no copy may be set aside under
        // that name.
        Assert.Empty(Directory.GetFiles(h.DataDir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void The_notice_goes_away_after_a_while_or_when_tapped_and_stays_hidden_while_saving_works()
    {
        // Each harness is disposed before the next starts, because Prefs is static and shared
        // between them.
        using (var h = new AppHarness().Started())
        {
            h.Seconds(1f);
            Assert.False(h.Find("UISaveNotice").GetComponent<UISaveNoticeView>().IsShowing);
        }
        using (var h = new AppHarness(boot: false))
        {
            Directory.CreateDirectory(PrefsPath(h));
            VondrapixApp.Boot(h.World);
            h.Started();
            var notice = h.Find("UISaveNotice").GetComponent<UISaveNoticeView>();
            Assert.True(notice.IsShowing);
            // The tap must hide the notice before ShowSeconds has run out; the last block leaves
            // it alone to test the timeout.
            h.Click("Card");
            Assert.False(notice.IsShowing);
        }
        using (var h = new AppHarness(boot: false))
        {
            Directory.CreateDirectory(PrefsPath(h));
            VondrapixApp.Boot(h.World);
            h.Started();
            var notice = h.Find("UISaveNotice").GetComponent<UISaveNoticeView>();
            h.Seconds(UISaveNoticeView.ShowSeconds + 0.5f);
            Assert.False(notice.IsShowing);
        }
    }
}
