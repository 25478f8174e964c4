/*
 * Tests the spacing rules and the movement of single platforms without waiting for physics. At
 * builds one platform of a named kind; the tests then call IsCanPlace or Step on it directly, with
 * positions passed in and returned rather than read from the scene. A JumperScene is opened first
 * in each test, and where a result depends on the static edges of JumpGame, they are set only
 * after that.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using static Vondrapix.Other.JumpGame.BasePlatformBehaviour.PlatformType;

namespace Vondrapix.Tests.Jumper;

public class JumperPlacementTests
{
    /// <summary>
    /// A kind outside the four named ones, such as "up", gives the vertical mover, whose span is
    /// pinned to exactly 2 so that its limits can be foreseen.
    /// </summary>
    private static BasePlatformBehaviour At(string kind)
    {
        var go = new GameObject("P");
        BasePlatformBehaviour p = kind switch
        {
            "plain" => go.AddComponent<JumpPlatformBehaviour>(),
            "side" => go.AddComponent<MoveLeftRightPlatformBehaviour>(),
            "teleport" => go.AddComponent<MoveTeleportPlatformBehaviour>(),
            "mill" => go.AddComponent<ObstacleTriggerPlatform>(),
            _ => go.AddComponent<MoveUpDownPlatformBehaviour>(),
        };
        if (p is MoveUpDownPlatformBehaviour up) up.minUpPosition = up.maxUpPosition = 2f; // turns 2 above its start
        return p;
    }

    // kind at (0, 0) width 1; probe x, y, width 1, probe kind -> allowed
    [Theory]
    [InlineData("plain", 1.49f, 0f, BasePlatform, false)]
    [InlineData("plain", 1.5f, 0f, BasePlatform, true)]
    [InlineData("plain", 0f, 0.5f, BasePlatform, true)]
    [InlineData("plain", 0f, 0.49f, BasePlatform, false)]
    [InlineData("side", 2.9f, 0.49f, BasePlatform, false)]
    [InlineData("side", 2.9f, 0.5f, BasePlatform, true)]
    [InlineData("teleport", -2.9f, -0.3f, FallPlatform, false)]
    [InlineData("up", 1f, 0f, BasePlatform, true)]
    [InlineData("up", 0.99f, 2.49f, BasePlatform, false)]
    [InlineData("up", 0.5f, 2.5f, BasePlatform, true)]
    [InlineData("up", 2.5f, 1f, HorizontalPlatform, false)]
    [InlineData("mill", 0.99f, 1.49f, BasePlatform, false)]
    [InlineData("mill", 0.99f, 1.5f, BasePlatform, true)]
    [InlineData("mill", 1f, 0f, BasePlatform, true)]
    public void Each_kind_keeps_its_neighbours_apart_as_its_test_says(string kind, float x, float y, BasePlatformBehaviour.PlatformType other, bool allowed)
    {
        using var s = new JumperScene();
        var p = At(kind);
        // The rows sit on both sides of a limit, and the limit itself is allowed. One width beside
        // a vertical mover is free; closer than that, the probe must be 2.5 up, the span of 2 plus
        // 0.5.
        Assert.Equal(allowed, p.IsCanPlace(new Vector2(x, y), 1f, other));
    }

    [Fact]
    public void A_teleporting_mover_reappears_one_width_beyond_the_other_edge_keeping_its_direction()
    {
        using var s = new JumperScene();
        JumpGame.LeftAnchor = -3;
        JumpGame.RightAnchor = 3;
        var m = (MoveTeleportPlatformBehaviour)At("teleport");
        m.platformSpeed = 2;
        // The limit is the edge plus the width, 3 + 1 = 4: from 4.01 the mover goes to -4 and
        // steps 2 * 0.01 on, while 3.99 is still inside and only steps to 4.01.
        var p = m.Step(new Vector2(4.01f, 0), 0.01f);
        Assert.Equal(-4f + 0.02f, p.X, 3);
        Assert.Equal(2f, m.platformSpeed);
        Assert.Equal(3.99f + 0.02f, m.Step(new Vector2(3.99f, 0), 0.01f).X, 3);
    }

    [Fact]
    public void A_vertical_mover_turns_at_both_ends_of_its_span()
    {
        using var s = new JumperScene();
        var m = (MoveUpDownPlatformBehaviour)At("up");
        m.IsCanPlace(Vector2.Zero, 1, BasePlatform); // the span is drawn at the first test
        float low = 0, high = 0;
        var p = Vector2.Zero;
        for (var i = 0; i < 300; i++)
        {
            p = m.Step(p, 0.016f);
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        Assert.Equal(0f, low, 3);
        Assert.Equal(2f, high, 3);
    }
}
