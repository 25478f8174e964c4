/*
 * Checks when the map opens the level after the last completed one, given a saved completion stamp
 * in UTC ticks and a clock that only the test moves. A level waits one day from the stamp; the
 * number of completed levels running ahead of the last opened one means that a level is waiting.
 * The tests cover a wait in progress, one that is over, stamps that are unreadable or in the
 * future, and no stamp at all. They check both the level objects and the saved values, since the
 * next visit starts from those values.
 */
using Vondrapix.Engine.Storage;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Map;

public class MapUnlockTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// From 3600 seconds up the text is hours and minutes, below it minutes and seconds: 309 is 5 *
    /// 60 + 9, so 05:09. Zero and negative values stay at 00:01, so the countdown never shows 00:00
    /// or a minus sign.
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00")]
    [InlineData(3600, "01:00")]
    [InlineData(3599, "59:59")]
    [InlineData(309, "05:09")]
    [InlineData(1, "00:01")]
    [InlineData(0, "00:01")]
    [InlineData(-30, "00:01")]
    public void The_countdown_reads_hours_and_minutes_from_an_hour_up_and_minutes_and_seconds_below(int left, string text)
    {
        Assert.Equal(text, UIMapLevelBehaviour.FormatLeftTime(left));
    }

    [Fact]
    public void First_run_opens_level_0_with_no_stars_and_locks_the_rest_without_a_countdown()
    {
        using var map = new MapScene();
        var view = map.Open();
        Assert.False(MapScene.IsLocked(map.Level(0)));
        Assert.Same(view.StarSprites[0], map.Level(0).StarsImage.Sprite);
        Assert.Same(view.NumberSprites[0], map.Level(0).LevelNumberImage.Sprite);
        // Level i + 1 is not merely waiting here: with nothing completed there is no stamp, hence
        // no countdown either.
        for (var i = 1; i < 10; i++) Assert.True(MapScene.IsLocked(map.Level(i)), $"level {i}");
        Assert.False(view.IsTimerRunning);
        Assert.All(view.Levels, l => Assert.False(l.LeftTimeText.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_stamp_23_hours_old_keeps_the_next_level_locked_and_counts_down_the_last_hour()
    {
        // Three levels are completed but only index 2 is opened, so level 3 is the one waiting.
        // With 23 of 24 hours gone, 3600 seconds are left, which reads 01:00.
        using var map = new MapScene(done: 3, opened: 2, stamp: MapScene.StampAgo(TimeSpan.FromHours(23)), 3, 3, 3);
        var view = map.Open();
        for (var i = 0; i < 3; i++) Assert.False(MapScene.IsLocked(map.Level(i)));
        var waiting = map.Level(3);
        Assert.True(MapScene.IsLocked(waiting));
        Assert.True(MapScene.TimerShown(waiting));
        Assert.True(waiting.TimerPlate.ActiveSelf);
        Assert.Equal("01:00", waiting.LeftTimeText.Text);
        // While the wait lasts, the opened index and the stamp must both stay saved, or leaving
        // the map would lose the wait.
        Assert.Equal(2, Prefs.GetInt(UIMapView.LAST_OPENED_LEVEL_PREFS));
        Assert.True(Prefs.HasKey(UIMapView.LAST_LVL_OPEN_TIME_PREFS));

        map.Clock.Advance(TimeSpan.FromSeconds(1));
        map.H.Frames(1);
        Assert.Equal("59:59", waiting.LeftTimeText.Text);
        // 3600 - 1 - 3598.6 leaves 0.4 seconds; a remainder under one second still reads 00:01 and
        // the level stays closed.
        map.Clock.Advance(TimeSpan.FromSeconds(3598.6));
        map.H.Frames(1);
        Assert.Equal("00:01", waiting.LeftTimeText.Text);

        // the day runs out while the map is open: the level turns open and playable
        map.Clock.Advance(TimeSpan.FromSeconds(1));
        map.H.Frames(1);
        Assert.False(view.IsTimerRunning);
        Assert.False(MapScene.IsLocked(waiting));
        Assert.Same(view.StarSprites[0], waiting.StarsImage.Sprite);
        using (StandInTemplates.Bare("Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame"))
        {
            map.H.Click("Level3");
            Assert.Contains("open Prefabs/UI/UIPuzzleGame", map.Seen);
        }
    }

    [Fact]
    public void A_stamp_25_hours_old_is_deleted_and_the_next_level_opens_without_a_countdown()
    {
        using var map = new MapScene(done: 3, opened: 2, stamp: MapScene.StampAgo(TimeSpan.FromHours(25)), 3, 3, 3);
        var view = map.Open();
        Assert.False(MapScene.IsLocked(map.Level(3)));
        Assert.True(MapScene.IsLocked(map.Level(4)));
        Assert.False(view.IsTimerRunning);
        Assert.False(map.Level(3).LeftTimeText.GameObject.ActiveSelf);
        // Opening the level uses up the stamp and moves the opened index to 3, so the next visit
        // has nothing to wait for.
        Assert.False(Prefs.HasKey(UIMapView.LAST_LVL_OPEN_TIME_PREFS));
        Assert.Equal(3, Prefs.GetInt(UIMapView.LAST_OPENED_LEVEL_PREFS));
    }

    /// <summary>
    /// The cases include text that is no number, a negative tick count, and a number too large for
    /// a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("3155378976000000000")] // one tick past the last representable moment
    [InlineData("99999999999999999999")]
    public void An_unreadable_stamp_is_deleted_and_the_level_opens_on_the_next_visit(string stamp)
    {
        using var map = new MapScene(done: 3, opened: 2, stamp: stamp, 3, 3, 3);
        var view = map.Open();
        // The first visit only removes the bad stamp and leaves the level locked. The second finds
        // a completed level with no stamp and opens the next one.
        Assert.True(MapScene.IsLocked(map.Level(3)));
        Assert.False(view.IsTimerRunning);
        Assert.False(map.Level(3).LeftTimeText.GameObject.ActiveSelf);
        Assert.False(Prefs.HasKey(UIMapView.LAST_LVL_OPEN_TIME_PREFS));

        ReopenMap(map);
        Assert.False(MapScene.IsLocked(map.Level(3)));
        Assert.Equal(3, Prefs.GetInt(UIMapView.LAST_OPENED_LEVEL_PREFS));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24 * 365 * 30)]
    public void A_stamp_in_the_future_counts_as_now_so_the_wait_is_one_day_at_most(int hoursAhead)
    {
        // A negative span passed to StampAgo puts the stamp ahead of now. The larger case is
        // 262,800 hours, about 30 years.
        using var map = new MapScene(done: 3, opened: 2, stamp: MapScene.StampAgo(-TimeSpan.FromHours(hoursAhead)), 3, 3, 3);
        map.Open();
        Assert.Equal("24:00", map.Level(3).LeftTimeText.Text);
        // The stamp is rewritten to the current moment, so the wait really ends a day later and
        // does not start again on each visit.
        Assert.Equal(MapScene.Now.Ticks.ToString(), Prefs.GetString(UIMapView.LAST_LVL_OPEN_TIME_PREFS));

        map.Clock.Advance(Day + TimeSpan.FromSeconds(1));
        ReopenMap(map);
        Assert.False(MapScene.IsLocked(map.Level(3)));
    }

    [Fact]
    public void Completed_levels_without_a_stamp_all_open_at_once()
    {
        // Without a stamp there is nothing to wait for, so the opened index goes from 0 to 10 in a
        // single visit.
        using var map = new MapScene(done: 10, opened: 0, stamp: null, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3);
        var view = map.Open();
        Assert.All(view.Levels, l => Assert.False(MapScene.IsLocked(l)));
        Assert.Equal(10, Prefs.GetInt(UIMapView.LAST_OPENED_LEVEL_PREFS));
        Assert.Same(view.StarSprites[3], map.Level(9).StarsImage.Sprite);
    }

    /// <summary>
    /// Simulates leaving and coming back: saved values and the clock carry over, while the view is
    /// built again. The frame in between lets the close take effect before Open looks the screen up
    /// by name. Levels must be read through the scene afterwards, as earlier references belong to
    /// the closed view.
    /// </summary>
    private static void ReopenMap(MapScene map)
    {
        map.H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIMap");
        map.H.Frames(1);
        map.Open();
    }
}
