/*
 * Checks the course of a block-breaking run: stored level number, countdown, bonus offers, level
 * change, pause, chest, defeat and leaving. Each test builds a BreakerScene, mostly brought into
 * play with Playing(), sets a counter on the game directly and steps frames so that the game
 * reacts. The scene's Seen list records screens opened and closed and events logged, so leaving is
 * judged from that list. Level progress is read back through Prefs, and the time scale through the
 * world, since both outlast the game object.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Resources.Prefabs.Games;

namespace Vondrapix.Tests.BlocksBreaker;

public class BreakerFlowTests
{
    /// <summary>
    /// Numbers past five fall back to one instead of wrapping by remainder: 9 gives 1, where
    /// counting round in fives would give 4.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    public void The_stored_level_number_is_shown_and_from_six_on_starts_again_at_one(int? stored, int shown)
    {
        using var s = new BreakerScene(stored);
        Assert.Equal(shown, s.Game.UiLevel);
        Assert.Equal(shown.ToString(), s.Game.LifeText.Text);
    }

    [Fact]
    public void The_countdown_shows_three_two_one_and_then_play_starts()
    {
        using var s = new BreakerScene();
        var seen = new List<string>();
        for (var i = 0; i < 120 && s.Game.isPauseGame; i++)
        {
            s.H.Frames();
            // A text is noted only when it differs from the last one, so many frames of the same
            // number give one entry.
            if (seen.Count == 0 || seen[^1] != s.Game.CountdownText.Text) seen.Add(s.Game.CountdownText.Text);
        }
        // Leading threes are skipped because the first frame may or may not still show one. The
        // empty text at the end is the countdown being cleared.
        Assert.Equal(new[] { "2", "1", "" }, seen.SkipWhile(t => t == "3").ToArray());
        Assert.False(s.Game.isPauseGame);
    }

    [Theory]
    [InlineData(0.2f, "StarsBonusButton")]
    [InlineData(0.8f, "TripleBonusButton")]
    public void Fifty_points_freeze_the_game_and_offer_one_bonus(float draw, string offered)
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        // The random source is replaced to fix the offer: a draw of 0.2 brings the stars button,
        // 0.8 the triple one.
        g.RandomValue = () => draw;
        g.Score = 50;
        s.H.Frames();
        Assert.True(g.isPauseGame);
        Assert.True(g.buttonBonusUi.ActiveSelf);
        Assert.NotNull(s.H.Find(offered));
        Assert.Equal(1, new[] { g.Triple_buttonBonus, g.Stars_buttonBonus }.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal(1f, g.Triple_button.FillAmount, 3);
        // The buttons fill at different rates: 50 points fill the triple button, while the stars
        // button needs 60 and stands at about 0.83.
        Assert.Equal(50f / 60f, g.Start_button.FillAmount, 3);
    }

    [Fact]
    public void The_stars_button_below_sixty_only_resets_the_score_and_resumes()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        g.RandomValue = () => 0.2f;
        g.Score = 50;
        s.H.Frames();
        // With 50 points the button can be clicked but is not full, so the points are spent
        // without a boost.
        s.H.Click("StarsBonusButton");
        Assert.Equal(0, g.Score);
        Assert.False(g.isPauseGame);
        Assert.All(s.Balls, b => Assert.False(b.isBusterStarts));
        Assert.False(s.Paddle.CheatAutopilot);
        // The panel is checked one frame after the click, while score and pause are checked at
        // once.
        s.H.Frames();
        Assert.False(g.buttonBonusUi.ActiveSelf);
    }

    [Fact]
    public void The_triple_button_gives_three_balls_that_fly_off_at_once()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        g.RandomValue = () => 0.8f;
        g.Score = 55;
        s.H.Frames();
        s.H.Click("TripleBonusButton");
        Assert.Equal(0, g.Score);
        Assert.Equal(3, s.Balls.Count);
        // None of the three may wait on the paddle for a touch: after 0.3 seconds each is in
        // flight at its starting speed.
        s.H.Seconds(0.3f);
        Assert.All(s.Balls, b => Assert.True(b.InitBall));
        Assert.All(s.Balls, b => Assert.Equal(b.initialSpeed, b.rigidbody2d.Velocity.Length(), 1));
    }

    [Fact]
    public void Sixty_points_on_the_stars_button_boost_the_balls_and_widen_the_paddle_for_five_seconds()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        // no star to start a second boost and no bonus to bring more balls while it runs
        g.Bonus.Clear();
        foreach (var star in g.LevelsPoint.GetComponentsInChildren<BBG_Stars>()) EngineObject.DestroyImmediate(star.GameObject);
        g.RandomValue = () => 0.2f;
        g.Score = 60;
        s.H.Frames();
        s.H.Click("StarsBonusButton");
        Assert.All(s.Balls, b => Assert.True(b.isBusterStarts));
        Assert.True(s.Paddle.CheatAutopilot);
        Assert.Equal(g.BoostBreakerWidth, s.Paddle.Width, 2);
        // The boost lasts five seconds; the extra 0.2 makes sure its end has been handled before
        // the balls and the paddle's width are checked.
        s.H.Seconds(5.2f);
        Assert.All(s.Balls, b => Assert.False(b.isBusterStarts));
        Assert.False(s.Paddle.CheatAutopilot);
        Assert.Equal(g.NormalBreakerWidth, s.Paddle.Width, 2);
    }

    [Fact]
    public void A_caught_plain_bonus_adds_five_and_shows_plus_five_at_one_and_a_half_times_its_scale()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        var go = Engine.Resources.GameResources.Instantiate(BlocksBreakerGamePieces.BonusPath, g.WallTransform);
        go.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var bonus = go.GetComponent<BBG_Bonus>();
        s.H.Frames();
        // Set after the bonus has had a frame, so the collection below works with this sprite
        // whatever it held before.
        bonus.spriteRenderer.Sprite = bonus.sprites[0];
        var before = g.Score;
        bonus.CollectBonus(g);
        // The second call stands for a bonus touched twice before it is gone; the score must rise
        // by 5, not 10.
        bonus.CollectBonus(g);
        Assert.Equal(before + 5, g.Score);
        Assert.False(bonus.spriteRenderer.Enabled);
        var shown = g.Transform.Children.Select(c => c.GameObject).Single(o => o.Name == "ScoreVFX");
        Assert.Equal("+5", shown.GetComponentInChildren<TextMesh>().Text);
        // The text takes its size from the bonus: 0.6 x 1.4 = 0.84.
        Assert.Equal(0.6f * 1.4f, shown.Transform.LocalScale.X, 3);
        s.H.Seconds(0.4f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Clearing_the_last_level_slides_the_first_one_in_and_counts_one_up()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        s.H.Frames();
        // Level is an index into Levels and goes back to 0 after the last one, while UiLevel is
        // the number shown and keeps counting up.
        g.Level = g.Levels.Count - 1;
        var level = g.UiLevel;
        // ToArray takes a copy first, since destroying a piece changes the list of children being
        // walked. DestroyImmediate leaves the level empty before the next frame looks at it.
        foreach (var piece in g.CurrentLevel().Transform.Children.ToArray()) EngineObject.DestroyImmediate(piece.GameObject);
        s.H.Frames();
        Assert.Equal(0, g.Level);
        Assert.Equal(level + 1, g.UiLevel);
        var next = g.CurrentLevel();
        Assert.Equal("Level1", next.Name);
        Assert.True(next.Transform.LocalPosition.Y > 1, "the next level starts above the field");
        s.H.Seconds(0.8f);
        Assert.Equal(0, next.Transform.LocalPosition.Y, 2);
        // The level coming in must carry its blocks; an empty one would count as cleared at once.
        Assert.True(next.Transform.ChildCount > 20);
    }

    [Fact]
    public void Pause_stops_time_and_resume_restores_the_exact_time_scale()
    {
        using var s = new BreakerScene().Playing();
        // A value other than 1 tells restoring the old scale apart from simply setting it to 1.
        s.H.World.Time.TimeScale = 0.75f;
        s.H.Click("PauseButton");
        Assert.Equal(0, s.H.World.Time.TimeScale);
        Assert.True(s.Game.PauseUI.ActiveSelf);
        Assert.False(s.Game.Pause.GameObject.ActiveSelf);
        var ball = s.Balls.Single().Transform.Position;
        s.H.Seconds(0.5f);
        // An exact comparison is right here, as at a time scale of 0 the ball must not move at
        // all.
        Assert.Equal(ball, s.Balls.Single().Transform.Position);
        s.H.Click("UnPauseButton");
        Assert.Equal(0.75f, s.H.World.Time.TimeScale);
        Assert.False(s.Game.PauseUI.ActiveSelf);
        Assert.True(s.Game.Pause.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("destroy")]
    public void Leaving_while_paused_gives_the_app_its_time_back(string how)
    {
        using var s = new BreakerScene().Playing();
        s.H.Click("PauseButton");
        if (how == "close") s.H.Click("CloseButton");
        else EngineObject.Destroy(s.Game.GameObject);
        s.H.Frames(2);
        Assert.True(s.Game.IsDestroyed);
        Assert.Equal(1f, s.H.World.Time.TimeScale);
    }

    [Fact]
    public void Close_stores_the_shown_level_and_goes_back_to_the_picker_with_the_menu_camera()
    {
        using var s = new BreakerScene(3);
        // Differs from the stored 3, so finding 4 afterwards proves that closing wrote the number.
        s.Game.UiLevel = 4;
        s.H.Click("CloseButton");
        s.H.Frames(2);
        Assert.Equal(4, Prefs.GetInt(BlocksBreakerGameBehaviour.UiLevelKey));
        Assert.Contains("open Prefabs/UI/UISelectGame2", s.Seen);
        Assert.Contains("open Prefabs/UICamera", s.Seen);
        Assert.Null(s.H.Find("BlocksBreakerGame"));
    }

    [Fact]
    public void The_chest_ends_the_run_and_next_leaves_with_level_one_stored()
    {
        using var s = new BreakerScene(5).Playing();
        var g = s.Game;
        g.UiLevel = 6;
        // With the number at 6 and the slider at 5 the next frame opens the chest.
        g.ProgressSlider.Value = 5;
        s.H.Frames();
        Assert.True(g.ChestUI.ActiveSelf);
        Assert.True(g.isPauseGame);
        // The number is back at one as soon as the chest shows, before the button is clicked, so
        // leaving stores 1 over the 5 the scene began with.
        Assert.Equal(1, g.UiLevel);
        s.H.Click("NextButton");
        s.H.Frames(2);
        Assert.Equal(1, Prefs.GetInt(BlocksBreakerGameBehaviour.UiLevelKey));
        Assert.Contains("close " + BlocksBreakerGameBehaviour.SelfPath, s.Seen);
        Assert.Contains("open Prefabs/UI/UISelectGame2", s.Seen);
        Assert.Contains("open Prefabs/UICamera", s.Seen);
        Assert.Contains("log MiniGameArcanoidFinished", s.Seen);
    }

    [Fact]
    public void With_no_lives_left_the_game_opens_the_games_room_with_the_menu_camera_after_two_seconds()
    {
        using var s = new BreakerScene(2).Playing();
        s.Game.heartsCountLife = -1;
        // The two waits bracket the delay: nothing is opened after 1.5 seconds, and the games room
        // is open after 2.2.
        s.H.Seconds(1.5f);
        Assert.DoesNotContain(s.Seen, e => e.StartsWith("open Prefabs/UI/UIStartScreen"));
        s.H.Seconds(0.7f);
        Assert.Contains("open Prefabs/UI/UIStartScreen GamesRoom", s.Seen);
        Assert.Contains("open Prefabs/UICamera", s.Seen);
        // Defeat costs no progress: the player comes back to level two.
        Assert.Equal(2, Prefs.GetInt(BlocksBreakerGameBehaviour.UiLevelKey));
        Assert.Null(s.H.Find("BlocksBreakerGame"));
    }

    [Fact]
    public void The_level_number_is_stored_when_the_world_goes_without_a_button()
    {
        using var s = new BreakerScene(2);
        s.Game.UiLevel = 4;
        EngineObject.Destroy(s.Game.GameObject);
        s.H.Frames(2);
        Assert.Equal(4, Prefs.GetInt(BlocksBreakerGameBehaviour.UiLevelKey));
        // saved to disk, not only held in memory
        var saved = File.ReadAllText(Path.Combine(s.H.DataDir, "prefs.json"));
        // The key is spelled out instead of taken from UiLevelKey, so changing that constant fails
        // here; numbers saved under the old key would no longer be found.
        Assert.Matches("\"BlocksBreakerGameBehaviour_UiLevel\":\\s*4", saved);
    }
}
