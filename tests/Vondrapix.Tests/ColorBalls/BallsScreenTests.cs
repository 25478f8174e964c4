/*
 * Drives the colour-balls screen through a running app: commands and clicks go in through the
 * scene's harness, simulated time passes, and the open screens and the view are checked. Each test
 * builds its own BallsScene, which is disposed when the test ends. OpenScreen lays the UI view
 * over that scene, so a test calls it only after building the scene.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.View.UI.UIBallsColorGame;

namespace Vondrapix.Tests.ColorBalls;

public class BallsScreenTests
{
    private const string Screen = "Prefabs/UI/UIBallsColorGame";

    private static UIBallsColorGameView OpenScreen(BallsScene s)
    {
        s.H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(Screen));
        s.H.Seconds(0.7f);
        var view = GameObject.FindObjectOfType<UIBallsColorGameView>();
        Assert.NotNull(view);
        return view;
    }

    [Fact]
    public void The_picker_opens_the_world_and_its_screen()
    {
        // The board is left closed here, so BallsColorBreakerGame can only show up below through
        // the button click.
        using var s = new BallsScene(open: false);
        s.H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UISelectGame2"));
        s.H.Seconds(0.7f);
        s.H.Click("ColorBallsButton");
        s.H.Seconds(0.8f);
        Assert.Contains("UIBallsColorGame", s.H.OpenScreens);
        Assert.Contains("BallsColorBreakerGame", s.H.OpenScreens);
        Assert.DoesNotContain("UISelectGame2", s.H.OpenScreens);
        Assert.NotNull(GameObject.FindObjectOfType<BallsColorBreakerGame>().CurrentBall);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1, 1f)]
    [InlineData("half", 0.5f)]
    [InlineData(0.5, 0.5f)]
    public void Progress_takes_floats_and_ints_and_ignores_other_payloads(object payload, float expected)
    {
        using var s = new BallsScene();
        var view = OpenScreen(s);
        // A known value goes in first: the payload "half" must leave the slider at this 0.5, while
        // 0.25f and the int 1 must move it.
        s.H.Dispatch(EventGlobal.E_ColorBallsUpdateProgress, 0.5f);
        s.H.Dispatch(EventGlobal.E_ColorBallsUpdateProgress, payload);
        Assert.Equal(expected, view.ProgressSlider.Value, 4);
    }

    [Fact]
    public void A_cleared_board_brings_the_chest_and_its_button_opens_it_each_press()
    {
        using var s = new BallsScene();
        var view = OpenScreen(s);
        Assert.False(view.ChestBottom.ActiveSelf);
        s.H.Dispatch(EventGlobal.E_ColorBallsFinished);
        s.H.Seconds(1.1f);
        Assert.True(view.ChestBottom.ActiveSelf);
        Assert.True(view.ChestTop.ActiveSelf);
        s.H.Click("ChestButton");
        Assert.True(view.ChestRight.ActiveSelf);
        Assert.True(view.NextButton.GameObject.ActiveSelf);
        // A second press must leave ChestRight active, so the handler cannot be a toggle.
        view.OnChestButton();
        Assert.True(view.ChestRight.ActiveSelf);
    }

    [Fact]
    public void Back_during_a_shot_closes_both_and_keeps_the_board()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", "1 2 1 2", "3"), canon: true);
        // Taken before the shot, because the saved file must match the board without the flying
        // ball.
        var board = s.Colours();
        OpenScreen(s);
        s.Game.Fire(new System.Numerics.Vector2(-1, 0));
        s.H.Frames(2);
        Assert.True(s.Game.IsShooting);
        s.H.Click("BackButton");
        s.H.Frames(3);
        Assert.DoesNotContain("UIBallsColorGame", s.H.OpenScreens);
        Assert.DoesNotContain("BallsColorBreakerGame", s.H.OpenScreens);
        Assert.Contains("UISelectGame2", s.H.OpenScreens);
        Assert.Contains("UICamera", s.H.OpenScreens);
        var saved = BallColorGameLevelLoader.LoadFromJSON(File.ReadAllText(ColorBallResumeFile.FilePath), true);
        Assert.Equal(board.Select(c => c.ToList()).ToList(), saved.Level);
        // The ball in flight, colour 1, is saved back at the front of the cannon list, so leaving
        // mid-shot costs no ball.
        Assert.Equal(new[] { 1, 2 }, saved.InCanonBalls);
    }
}
