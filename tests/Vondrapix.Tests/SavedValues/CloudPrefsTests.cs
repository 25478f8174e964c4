/*
 * Checks how CloudPrefs shares reads, writes and deletes between the local Prefs store and a cloud
 * mirror, depending on whether a PlayerPrefsManagerView is the current Instance. Without a view,
 * values stay in the store and reach the disk after Save; with one, a set goes to both places and
 * is on disk a frame later. WithSaveView sets up the second case on a FakeCloudSave, and SavedFile
 * opens a separate store on the same file to see what was really written. The last tests follow
 * Instance itself as views are destroyed or replaced.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using Vondrapix.View.PlayerPrefsManager;

namespace Vondrapix.Tests.SavedValues;

public class CloudPrefsTests
{
    /// <summary>What a fresh run would read from the data folder.</summary>
    internal static PreferenceStore SavedFile(AppHarness h) => new(Path.Combine(h.DataDir, Prefs.FileName));

    /// <summary>
    /// The mirror is bound before the view is added, so that the view is injected with this one,
    /// and the frame lets the view register as Instance. The caller disposes the harness.
    /// </summary>
    private static (AppHarness h, FakeCloudSave mirror, PlayerPrefsManagerView view) WithSaveView()
    {
        var h = new AppHarness().Started();
        var mirror = new FakeCloudSave();
        h.Context.injectionBinder.Bind<ICloudSave>().ToValue(mirror);
        var view = new GameObject("CloudSave").AddComponent<PlayerPrefsManagerView>();
        h.Frames(1);
        return (h, mirror, view);
    }

    [Fact]
    public void WithoutASaveViewASetBecomesDurableOnlyWithSave()
    {
        using var h = new AppHarness().Started();
        Assert.Null(PlayerPrefsManagerView.Instance);

        CloudPrefs.SetInt("dino_open", 1);
        h.Frames(1);
        // The value is readable through CloudPrefs at this point, but a store opened fresh from
        // the file does not have it yet.
        Assert.False(SavedFile(h).HasKey("dino_open"));
        Assert.Equal(1, CloudPrefs.GetInt("dino_open", 0));

        CloudPrefs.Save();
        h.Frames(1);
        Assert.Equal(1, SavedFile(h).GetInt("dino_open"));
    }

    [Fact]
    public void ARegisteredSaveViewWritesToStoreAndMirrorAndSavesAtOnce()
    {
        var (h, mirror, view) = WithSaveView();
        using (h)
        {
            Assert.Same(view, PlayerPrefsManagerView.Instance);
            Assert.Same(mirror, view.CloudSave);
            Assert.True(view.GameObject.KeepAcrossScenes);

            CloudPrefs.SetInt("last_score_amount", 12);
            CloudPrefs.SetString("note", "hi");
            // No Save is called here: with a view, one frame is enough for both values to be in
            // the file.
            h.Frames(1);
            Assert.Equal(12, mirror.Ints["last_score_amount"]);
            Assert.Equal("hi", mirror.Strings["note"]);
            Assert.Equal(12, SavedFile(h).GetInt("last_score_amount"));
            Assert.Equal("hi", SavedFile(h).GetString("note"));
        }
    }

    [Fact]
    public void WithASaveViewTheKeyTestAsksTheMirrorOnlyWhileReadsFallBackToTheStore()
    {
        var (h, mirror, _) = WithSaveView();
        using (h)
        {
            // Set directly on Prefs, so the mirror does not know the key: the key test says no,
            // while the read falls through to the store and finds 7.
            Prefs.SetInt("store_only", 7);
            Assert.False(CloudPrefs.HasKey("store_only"));
            Assert.Equal(7, CloudPrefs.GetInt("store_only", -1));

            // held by the mirror as text only: the int read gives the caller's default, not the store's int
            mirror.SetStringValue("text_only", "abc");
            Prefs.SetInt("text_only", 5);
            Assert.True(CloudPrefs.HasKey("text_only"));
            Assert.Equal(-1, CloudPrefs.GetInt("text_only", -1));
            Assert.Equal("abc", CloudPrefs.GetString("text_only", "none"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeletesAlwaysReachTheStore(bool withSaveView)
    {
        AppHarness h;
        // Stays null without a view, which skips the mirror check at the end.
        FakeCloudSave mirror = null;
        if (withSaveView) (h, mirror, _) = WithSaveView();
        else h = new AppHarness().Started();
        using (h)
        {
            CloudPrefs.SetInt("a_open", 1);
            CloudPrefs.SetInt("b_open", 1);
            CloudPrefs.DeleteKey("a_open");
            Assert.False(Prefs.HasKey("a_open"));
            Assert.True(Prefs.HasKey("b_open"));

            CloudPrefs.DeleteAll();
            Assert.False(Prefs.HasKey("b_open"));
            // A count of 0 covers the whole store, not just the two keys set above.
            Assert.Equal(0, Prefs.Store.Count);
            if (mirror != null) Assert.False(mirror.HasKey("a_open") || mirror.HasKey("b_open"));
        }
    }

    [Fact]
    public void ADestroyedSaveViewSendsTheNextCallToTheStoreEvenBeforeItsRemoveStep()
    {
        using var h = new AppHarness().Started();
        var mirror = new FakeCloudSave();
        // loaded by hand and never registered: no mediator will clear Instance
        var view = new GameObject("CloudSave").AddComponent<PlayerPrefsManagerView>();
        view.CloudSave = mirror;
        view.LoadView();
        mirror.SetIntValue("k", 1);
        Assert.Equal(1, CloudPrefs.GetInt("k", 0));

        EngineObject.DestroyImmediate(view.GameObject);
        // Instance still points at the destroyed view, so CloudPrefs must notice for itself that
        // the view is gone. The read then gives the default 0 although the mirror holds 1, and the
        // set leaves the mirror at 1 and puts 2 in the store.
        Assert.Same(view, PlayerPrefsManagerView.Instance);
        Assert.Equal(0, CloudPrefs.GetInt("k", 0));
        CloudPrefs.SetInt("k", 2);
        Assert.Equal(1, mirror.Ints["k"]);
        Assert.Equal(2, Prefs.GetInt("k"));
    }

    [Fact]
    public void TheNewestSaveViewIsInstanceAndRemovingAnOlderOneKeepsIt()
    {
        var (h, _, first) = WithSaveView();
        using (h)
        {
            // The newer view takes over Instance once it registers. Removing the older one must
            // not clear it; removing the current one must.
            var second = new GameObject("CloudSave2").AddComponent<PlayerPrefsManagerView>();
            h.Frames(1);
            Assert.Same(second, PlayerPrefsManagerView.Instance);

            EngineObject.Destroy(first.GameObject);
            h.Frames(1);
            Assert.Same(second, PlayerPrefsManagerView.Instance);

            EngineObject.Destroy(second.GameObject);
            h.Frames(1);
            Assert.Null(PlayerPrefsManagerView.Instance);
        }
    }
}
