/*
 * Covers jumper situations outside a smooth climb: the back key over overlays, leaving from the
 * game-over screen, stopped effects, a work without a theme, a landscape window and a restart.
 * Each test but the landscape one opens a waiting round through JumperScene, then drives it by
 * global events, key presses or direct calls on the game and player. After an event or a key
 * press, frames or seconds are run before the result is read, since screens and objects change
 * while the app runs.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Tests.Jumper;

public class JumperFaultTests
{
    [Fact]
    public void The_spawn_wave_never_sinks_and_one_pass_builds_a_bounded_number_of_steps()
    {
        using var s = new JumperScene();
        var game = s.Game;
        game.sinIndex = 6f; // cos(6 * 0.3) < 0: the unclamped wave would build downward
        var before = game.spawnPosition.Y;
        var count = game.platformList.Count;
        // The roof lies 10,000 units up so that the pass has plenty to build; the count must still
        // stay within MaxStepsPerPass times 20.
        game.SpawnUntilRoof(before + 10_000);
        Assert.True(game.spawnPosition.Y > before);
        Assert.InRange(game.platformList.Count - count, 1, JumpGame.MaxStepsPerPass * 20);
    }

    [Theory]
    [InlineData("Prefabs/Jumper/UI/UIJumperGameOver")]
    [InlineData("Prefabs/Jumper/UI/UIJumperWin")]
    [InlineData("Prefabs/Jumper/UI/UIJumperHint")]
    public void The_back_key_over_a_jumper_overlay_does_not_open_the_pause(string overlay)
    {
        using var s = new JumperScene();
        s.H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel(overlay));
        s.H.Frames(2);
        s.H.Key(KeyCode.Escape);
        s.H.Frames(2);
        Assert.DoesNotContain("UIJumperPause", s.H.OpenScreens);
    }

    [Fact]
    public void Home_from_the_game_over_leaves_no_jumper_screen_behind()
    {
        using var s = new JumperScene();
        s.H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/Jumper/UI/UIJumperHint"));
        // The game-over is opened last, after a hint, so that Escape has two overlays and the
        // round to clear away.
        s.H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/Jumper/UI/UIJumperGameOver"));
        s.H.Frames(2);
        s.H.Key(KeyCode.Escape);
        s.H.Seconds(1.5f);
        var open = s.H.OpenScreens;
        Assert.DoesNotContain(open, n => n.StartsWith("UIJumper") || n == "JumpGame");
        Assert.Contains("UIStartScreen", open);
    }

    [Fact]
    public void Stopping_the_game_clears_the_wind_and_the_spring_tint()
    {
        using var s = new JumperScene();
        var p = s.Player;
        // Both effects are switched on first and the tint is confirmed, so the white spring below
        // can only come from StopGame.
        p.OnWindOn(3f);
        p.OnJumper();
        Assert.Equal(JumpPlayerBehaviour.SpringTint, p.SpringRenderer.Color);
        p.StopGame();
        Assert.Equal(0f, p.windPower);
        Assert.Equal(Color.White, p.SpringRenderer.Color);
    }

    [Fact]
    public void A_work_without_a_theme_plays_with_the_first_theme()
    {
        using var s = new JumperScene(Season3Works.End);
        Assert.NotNull(s.Game);
        Assert.NotNull(s.Game._currentGameConfig);
        Assert.Contains(s.H.Log.Entries, e => e.Message.Contains("no theme for End"));
    }

    [Fact]
    public void The_rotate_hint_in_a_landscape_window_turns_the_view_and_runs_its_action()
    {
        // The bare harness is used because entering a round would already have turned the view to
        // portrait.
        using var h = new Harness.AppHarness().Started();
        var ran = 0;
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/Jumper/UI/UIJumperRotateHint", (Action)(() => ran++)));
        h.Seconds(1f);
        Assert.Equal(1, ran);
        Assert.True(Screen.Height > Screen.Width);
    }

    [Fact]
    public void A_restart_clears_the_chunks_with_their_platforms()
    {
        using var s = new JumperScene();
        var builder = s.Game.levelBuilders.OfType<CustomLevelBuilder>().First();
        builder.BuildLevel(s.Game.platformList, -3, 3, 50, 0.5f, 1f);
        s.H.Frames(1);
        // Without this check the empty results after the restart would prove nothing.
        Assert.NotEmpty(builder.GetComponentsInChildren<ChunkRoot>());
        s.H.Dispatch(EventGlobal.E_GameRestart);
        s.H.Frames(2);
        Assert.Empty(builder.GetComponentsInChildren<ChunkRoot>());
        Assert.Empty(builder.GetComponentsInChildren<WindTrigger>());
    }
}
