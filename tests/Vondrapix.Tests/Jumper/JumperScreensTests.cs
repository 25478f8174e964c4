/*
 * Plays the jumper's screens from the outside: winning, pausing, the hint, wrapping at the sides
 * and restarting after a fall. JumperScene fixes the starting state: the work, whether the round
 * came from the map and whether the hint was already shown. Clicks, keys, events or direct calls
 * go in, time runs on so that screens can open or close, and the tests then read the open screens,
 * the stored Prefs and the fields of the game and player.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIJumperWin;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Jumper;

public class JumperScreensTests
{
    /// <summary>
    /// The win is brought about by the token event with a total of 10, not by climbing; the half
    /// second lets the win screen open.
    /// </summary>
    private static void Win(JumperScene s)
    {
        s.Start();
        s.H.Dispatch(EventGlobal.E_Jumper_OnTokenCollected, 10);
        s.H.Seconds(0.5f);
    }

    // stored level state, stored last level, from the map -> level state, last level, stamped
    [Theory]
    [InlineData(2, 2, true, 3, 3, true)]
    [InlineData(3, 3, true, 3, 3, false)]
    [InlineData(4, 5, true, 4, 5, false)]
    [InlineData(2, 2, false, 2, 2, false)]
    public void A_win_writes_the_map_keys_only_from_the_map(int state, int last, bool fromMap, int stateAfter, int lastAfter, bool stamped)
    {
        using var s = new JumperScene(Season3Works.Footballer, fromMap);
        // The stored values must be in place before the win. From the map, state 2 at slot 2
        // becomes 3 along with the last level, and the time is stamped. States 3 and 4 stay as
        // they are, so a repeated win neither raises nor lowers them.
        Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 2, state);
        Prefs.SetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, last);
        Win(s);
        Assert.Contains("UIJumperWin", s.H.OpenScreens);
        Assert.Equal(stateAfter, Prefs.GetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 2));
        Assert.Equal(lastAfter, Prefs.GetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS));
        Assert.Equal(stamped, Prefs.HasKey(UIMapView.LAST_LVL_OPEN_TIME_PREFS));
        if (fromMap) Assert.Equal("Footballer", Prefs.GetString(UIJumperWinView.SelectedAvatarKey));
    }

    [Theory]
    [InlineData(Season3Works.Pilot, true, 1)]
    [InlineData(Season3Works.Pilot, false, 0)]
    [InlineData(Season3Works.Space, true, 0)]
    public void Only_the_pilot_won_from_the_map_opens_the_final_quiz(Season3Works work, bool fromMap, int quiz)
    {
        using var s = new JumperScene(work, fromMap);
        Win(s);
        var view = s.H.Find("UIJumperWin").GetComponent<UIJumperWinView>();
        view.TakeReward();
        s.H.Seconds(1.5f);
        Assert.Equal(quiz, Prefs.GetInt(UIJumperWinView.FinalQuizKey));
        Assert.DoesNotContain(s.H.OpenScreens, n => n.StartsWith("UIJumper") || n == "JumpGame");
        // Taking the reward closes the round either way, but leads to the avatars from the map and
        // to the map otherwise.
        Assert.Contains(fromMap ? "UIAvatars" : "UIMap", s.H.OpenScreens);
    }

    [Fact]
    public void A_press_on_the_pause_button_does_not_start_the_round_but_a_press_on_the_field_does()
    {
        using var s = new JumperScene();
        s.H.Click("PauseButton");
        Assert.False(s.Game.isGameStarted);
        Assert.Contains("UIJumperPause", s.H.OpenScreens);
        s.H.Seconds(0.8f);
        s.H.Click("ContinueButton");
        s.H.Seconds(0.8f);
        Assert.DoesNotContain("UIJumperPause", s.H.OpenScreens);
        // A press away from the button does start the round, which shows that the earlier click
        // was kept from the field.
        s.H.ClickAt(new Vector2(s.H.Backend.ScreenWidth / 2f, s.H.Backend.ScreenHeight / 3f));
        Assert.True(s.Game.isGameStarted);
    }

    [Fact]
    public void Space_does_not_start_the_round_under_the_hint()
    {
        using var s = new JumperScene(hintShown: false);
        Assert.Contains("UIJumperHint", s.H.OpenScreens);
        s.H.Key(KeyCode.Space);
        Assert.False(s.Game.isGameStarted);
    }

    [Fact]
    public void A_pause_freezes_the_player_and_the_unpause_gives_its_velocity_back()
    {
        using var s = new JumperScene();
        s.Start();
        s.H.Frames(3);
        var v = s.Player.rb.Velocity;
        s.H.Dispatch(EventGlobal.E_JumperGamePause);
        s.H.Frames(1); // the drawn position catches up with the body
        var y = s.Player.Transform.Position.Y;
        s.H.Frames(10);
        Assert.Equal(y, s.Player.Transform.Position.Y, 3);
        s.H.Dispatch(EventGlobal.E_JumperGameUnPause);
        // No frame runs between the unpause and this check, as gravity would already have changed
        // the velocity.
        Assert.Equal(v.Y, s.Player.rb.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(3.2f, -2.8f)]
    [InlineData(-3.2f, 2.8f)]
    [InlineData(3f, 3f)]
    public void The_player_wraps_at_the_side_edges(float x, float expected)
    {
        using var s = new JumperScene();
        var w = JumpGame.RightAnchor - JumpGame.LeftAnchor;
        // A width of 6 puts the edges at -3 and 3: 3.2 - 6 = -2.8, while a player at exactly 3
        // does not wrap.
        s.Player.screenWidth = 6f;
        s.Player.SetPosition(new Vector3(x, 0, 0));
        s.H.Frames(1);
        Assert.Equal(expected, s.Player.Transform.Position.X, 2);
        s.Player.screenWidth = w;
    }

    [Fact]
    public void A_restart_after_a_fall_puts_the_round_back_to_its_start()
    {
        using var s = new JumperScene();
        s.Start();
        s.H.Seconds(1f);
        // This is far below the screen's lower edge, so the round is lost without waiting for a
        // real fall.
        s.Player.SetPosition(new Vector3(0, -30, 0));
        s.H.Seconds(1f);
        Assert.Contains("UIJumperGameOver", s.H.OpenScreens);
        Assert.True(s.Game.isDead);
        s.H.Click("RestartButton");
        s.H.Seconds(1f);
        Assert.False(s.Game.isDead);
        Assert.False(s.Game.isGameStarted);
        Assert.Equal(0f, s.Game.cam.Transform.Position.Y, 3);
        Assert.InRange(s.Game.lastUsedBuilder, 1, 2);
        Assert.InRange(s.Game.sinIndex, 0.01f, 1f);
        Assert.Equal("0/10", s.H.Find("CollectedTokens").GetComponent<Engine.Ui.UiText>().Text);
        Assert.DoesNotContain("UIJumperGameOver", s.H.OpenScreens);
    }
}
