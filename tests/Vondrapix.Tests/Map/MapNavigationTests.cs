/*
 * Drives the map screen through taps and keys and checks which screens it closes and opens, in
 * what order, and with what data. MapScene boots the app with saved progress and records the open
 * and close events in Seen, which its Open clears, so the lists hold only what followed the map's
 * opening. StandInTemplates replaces the target screens with bare objects and must live as long as
 * the scene that uses it. Other tests cover the locked panel's timing and the progress bar, both
 * by advancing the app's time in seconds.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIColoring;
using Vondrapix.View.UI.UIMap;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.Map;

public class MapNavigationTests
{
    private const string Hint = "Prefabs/Jumper/UI/UIJumperRotateHint";

    /// <summary>
    /// Every screen these tests navigate to gets a bare object; the map's own template is left as
    /// it is, since the map is what is being tested.
    /// </summary>
    private static StandInTemplates Games() => StandInTemplates.Bare(
        "Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame", "Prefabs/UI/UIColoring", Hint,
        "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI",
        "Prefabs/UI/UISelectPuzzle", "Prefabs/UI/UISelectColoring", "Prefabs/UI/UISelectJumper");

    /// <summary>
    /// The state saved for the tapped level picks the next step: 0 and 3 start the puzzle, 1 the
    /// coloring, 2 only lays the hint over the map, and -1 opens nothing. In each case the current
    /// work and the inner-game flag are still set.
    /// </summary>
    [Theory]
    [InlineData(0, "close Prefabs/UI/UIMap|close Prefabs/UICamera|open Prefabs/Games/CardsGame|open Prefabs/UI/UIPuzzleGame")]
    [InlineData(3, "close Prefabs/UI/UIMap|close Prefabs/UICamera|open Prefabs/Games/CardsGame|open Prefabs/UI/UIPuzzleGame")]
    [InlineData(1, "close Prefabs/UI/UIMap|open Prefabs/UI/UIColoring")]
    [InlineData(2, "open " + Hint)]
    [InlineData(-1, "")]
    public void A_tap_on_an_open_level_starts_what_comes_next_for_it(int state, string expected)
    {
        using var games = Games();
        // Levels 0 and 1 are finished with state 3, so Level2 is the current level and takes the
        // state under test.
        using var map = new MapScene(done: 2, opened: 2, stamp: null, 3, 3, state);
        map.Open();
        map.H.Click("Level2");
        Assert.Equal(expected, string.Join("|", map.Seen));
        Assert.Equal(Season3Works.Footballer, StarCollector.CurrentWork);
        Assert.True(StarCollector.IsInnerGame);
        if (state == 1) Assert.Equal(3, UIColoringView.ColoringNumber);
    }

    [Fact]
    public void The_rotate_hint_action_closes_the_map_camera_and_hint_then_starts_the_jumper_with_the_work()
    {
        using var games = Games();
        using var map = new MapScene(done: 4, opened: 4, stamp: null, 3, 3, 3, 3, 2);
        ResourcePrefabModel hint = null;
        object jumper = null;
        // This listener also hears the map's own opening, so hint first holds the map's model and
        // is overwritten by the tap on Level4.
        map.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => hint = (ResourcePrefabModel)e.data);
        map.H.Dispatcher.AddListener(EventGlobal.E_Jumper_Open, e => jumper = e.data);
        map.Open();
        map.H.Click("Level4");
        Assert.Equal(Hint, hint.PrefabName);
        Assert.Contains("UIMap", map.H.OpenScreens);

        ((Action)hint.EventData)();
        // The action carried in the hint's EventData does the closing, so before it runs the map
        // is still open. The jumper gets its work through its own event, not through a prefab
        // command, which is why no further open appears here.
        Assert.Equal(new[] { "open " + Hint, "close Prefabs/UI/UIMap", "close Prefabs/UICamera", "close " + Hint }, map.Seen);
        Assert.Equal(Season3Works.Scientist, jumper);
    }

    [Fact]
    public void A_tap_on_a_locked_level_does_nothing_but_show_the_locked_panel_once_for_5_5_seconds()
    {
        using var map = new MapScene();
        var view = map.Open();
        map.H.Seconds(0.6f);
        map.H.Click("Level5");
        map.H.Seconds(0.6f);
        Assert.Equal(1f, view.LevelLockedCG.Alpha, 2);
        map.H.Click("Level6"); // already showing: no restart
        // This makes 5.3 seconds since the first tap (0.6 + 4.7), still inside the 5.5; the next
        // step makes 6.2, when the panel must have gone.
        map.H.Seconds(4.7f);
        Assert.Equal(1f, view.LevelLockedCG.Alpha, 2);
        map.H.Seconds(0.9f);
        Assert.Equal(0f, view.LevelLockedCG.Alpha, 2);
        Assert.Empty(map.Seen);
        Assert.False(view.LevelLockedCG.BlocksRaycasts);
    }

    [Fact]
    public void The_lock_button_hides_a_showing_panel_at_once()
    {
        using var map = new MapScene();
        var view = map.Open();
        map.H.Seconds(0.6f);
        map.H.Click("Level5");
        map.H.Seconds(0.6f);
        map.H.Click("LockInfo");
        map.H.Seconds(0.6f);
        Assert.Equal(0f, view.LevelLockedCG.Alpha, 2);
        // The button works as a toggle: with the panel hidden, the same click brings it back.
        map.H.Click("LockInfo");
        map.H.Seconds(0.6f);
        Assert.Equal(1f, view.LevelLockedCG.Alpha, 2);
    }

    [Theory]
    [InlineData("PuzzlesButton", "Prefabs/UI/UISelectPuzzle")]
    [InlineData("ColoringsButton", "Prefabs/UI/UISelectColoring")]
    [InlineData("JumpersButton", "Prefabs/UI/UISelectJumper")]
    public void A_picker_button_hides_the_map_then_closes_it_and_opens_the_picker_outside_the_map_chain(string button, string picker)
    {
        using var games = Games();
        using var map = new MapScene();
        map.Open();
        // Set to true first, so that the false read after the click can only come from the button.
        StarCollector.IsInnerGame = true;
        map.H.Click(button);
        Assert.False(StarCollector.IsInnerGame);
        // Nothing is closed or opened at the moment of the click; both events come only after the
        // map has had time to slide away.
        Assert.Empty(map.Seen);
        map.H.Seconds(0.6f);
        Assert.Equal(new[] { "close Prefabs/UI/UIMap", "open " + picker }, map.Seen);
    }

    [Fact]
    public void The_back_button_returns_to_the_art_room()
    {
        using var games = Games();
        using var map = new MapScene();
        object room = null;
        map.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e =>
        {
            // The map's own opening passes through here too, so the pattern keeps only the start
            // screen's model, whose EventData says which room to show.
            if (e.data is ResourcePrefabModel { PrefabName: "Prefabs/UI/UIStartScreen" } m) room = m.EventData;
        });
        map.Open();
        map.H.Click("BackButton");
        Assert.Equal(new[] { "close Prefabs/UI/UIMap", "open Prefabs/UI/DinoUI", "open Prefabs/UI/UIStartScreen" }, map.Seen);
        Assert.Equal(UIStartScreenView.MainMenuRoom.ArtRoom, room);
    }

    [Fact]
    public void A_game_that_is_not_there_is_logged_and_the_map_stays_usable()
    {
        using var missing = StandInTemplates.Missing("Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame");
        using var map = new MapScene();
        map.Open();
        map.H.Click("Level0");
        // An empty list also proves that the map was not closed before the missing template was
        // noticed.
        Assert.Empty(map.Seen);
        Assert.True(map.H.Log.ContainsPart("Prefabs/Games/CardsGame"));
        Assert.Contains("UIMap", map.H.OpenScreens);
        // Level1 is locked with this progress, so the panel appearing shows that the map still
        // reacts to taps.
        map.H.Click("Level1");
        map.H.Seconds(0.6f);
        Assert.Equal(1f, map.View.LevelLockedCG.Alpha, 2);
    }

    [Fact]
    public void The_back_key_leaves_the_map_and_the_hint_over_it_open()
    {
        using var games = Games();
        using var map = new MapScene(done: 0, opened: 0, stamp: null, 2);
        map.Open();
        map.H.Click("Level0");
        map.H.Key(KeyCode.Escape);
        map.H.Frames(2);
        Assert.Equal(new[] { "open " + Hint }, map.Seen);
        Assert.Contains("UIMap", map.H.OpenScreens);
    }

    /// <summary>
    /// Progress is 3 * done + current: 3 done with state 1 gives 10, and 9 done with state 3 gives
    /// the full 30. With 10 done there is no current level left, so its state is not saved and the
    /// result stays 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 2)]
    [InlineData(3, 1, 10)]
    [InlineData(9, 3, 30)]
    [InlineData(10, 3, 30)]
    public void The_progress_bar_counts_three_per_completed_level_plus_the_current_state(int done, int current, int progress)
    {
        using var map = new MapScene(done: done, opened: done);
        // Saved after the scene is built but before Open, because the map must find it when it
        // opens.
        if (done <= 9) Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + done, current);
        map.Open();
        var slider = map.H.Find("UIMap").GetComponentInChildren<Slider>();
        Assert.Equal(30, slider.MaxValue);
        Assert.Equal(progress, slider.Value);
    }

    [Fact]
    public void The_progress_bar_glides_to_new_progress_over_a_second()
    {
        using var map = new MapScene(done: 2, opened: 2);
        map.Open();
        var slider = map.H.Find("UIMap").GetComponentInChildren<Slider>();
        Assert.Equal(6, slider.Value);
        // Two completed levels give 6, and state 2 on the third raises the target to 8. Saving
        // alone is followed by the event that tells the open map to update its bar.
        Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 2, 2);
        map.H.Dispatch(EventGlobal.E_UpdateHeightSlider);
        map.H.Seconds(0.5f);
        // Halfway through, the value must lie strictly between 6 and 8, which rules out a jump; at
        // 1.1 seconds it must have arrived exactly.
        Assert.InRange(slider.Value, 6.01f, 7.99f);
        map.H.Seconds(0.6f);
        Assert.Equal(8, slider.Value);
    }
}
