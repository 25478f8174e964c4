/*
 * Follows one round from its entry to its first jump: the window must be portrait, at least 11
 * platforms and the HUD must be there while the round still waits, and 20 frames after Start the
 * player must be more than half a unit higher.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Other.JumpGame;

namespace Vondrapix.Tests.Jumper;

public class JumperRoundTests
{
    [Fact]
    public void Entering_a_round_turns_the_screen_to_portrait_and_opens_the_world_with_platforms_and_the_hud()
    {
        using var s = new JumperScene();
        Assert.NotNull(s.Game);
        Assert.Contains("UIJumperHUD", s.H.OpenScreens);
        Assert.True(Screen.Height > Screen.Width, $"{Screen.Width}x{Screen.Height}");
        Assert.InRange(s.Game.platformList.Count, 11, 200);
        Assert.False(s.Game.isGameStarted);
        s.Start();
        Assert.True(s.Game.isGameStarted);
        var y0 = s.Player.Transform.Position.Y;
        s.H.Frames(20);
        Assert.True(s.Player.Transform.Position.Y > y0 + 0.5f, $"{y0} -> {s.Player.Transform.Position.Y}");
    }
}
