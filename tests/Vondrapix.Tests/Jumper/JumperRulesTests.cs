/*
 * Pins down the jumper's rules in numbers: which platforms may follow each other, jump speed and
 * steering under effects, where a mover turns, and when a round is lost or won. Where game objects
 * are needed, a test opens a JumperScene, sets the state by hand and compares the result.
 * IsBelowScreen and ToFirstUpper are called without a scene. The long climb instead calls the
 * level builder batch after batch and checks each batch as it comes.
 */
using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.JumpGame.Extensions;
using static Vondrapix.Other.JumpGame.BasePlatformBehaviour.PlatformType;

namespace Vondrapix.Tests.Jumper;

public class JumperRulesTests
{
    [Fact]
    public void A_seeded_climb_of_a_thousand_rows_keeps_the_builder_rules()
    {
        using var s = new JumperScene(seed: 11);
        var game = s.Game;
        var builder = game.levelBuilders.OfType<JumpLevelBuilder>().Last();
        var list = new List<BasePlatformBehaviour>();
        var y = 0f;
        var rows = 0;
        var gravity = -Resources.Prefabs.Games.JumpGameTemplate.Gravity;
        // The highest rise of an unaided jump, speed squared over twice gravity; the template's
        // gravity is negative, hence the sign change above.
        var reach = game.player.jumpForce * game.player.jumpForce / (2 * gravity);
        while (rows < 1000)
        {
            var before = list.Count;
            // BuildLevel adds its platforms to the list and returns the height at which the next
            // batch goes on, so y has to be fed back in.
            y = builder.BuildLevel(list, JumpGame.LeftAnchor, JumpGame.RightAnchor, y, 0.5f, 1.06f);
            var made = list.Count - before;
            Assert.InRange(made, 10, 19);
            for (var i = 1; i < builder.LastColumns.Count; i++) Assert.NotEqual(builder.LastColumns[i - 1], builder.LastColumns[i]);
            for (var i = before + 1; i < list.Count; i++)
            {
                Assert.True(list[i].Transform.Position.Y - list[i - 1].Transform.Position.Y < reach, "a gap beyond the jump");
                var special = list[i].TypeId != BasePlatform;
                if (special) Assert.Equal(BasePlatform, list[i - 1].TypeId);
            }
            rows += made;
            // Old platforms are destroyed before they leave the list, while the references are
            // still at hand. The last three stay, because what may follow depends on the platforms
            // before it.
            foreach (var p in list.Take(list.Count - 3)) EngineObject.Destroy(p.GameObject);
            list.RemoveRange(0, list.Count - 3);
            s.H.Frames(1);
        }
    }

    /// <summary>
    /// Each list runs from the older to the newer platform. One plain platform is enough between a
    /// mover and a falling platform, but not between two movers: a vertical one is refused after
    /// horizontal, plain, while a horizontal one is allowed after vertical, plain, plain.
    /// </summary>
    public static TheoryData<BasePlatformBehaviour.PlatformType[], BasePlatformBehaviour.PlatformType, bool> UseCases => new()
    {
        { new BasePlatformBehaviour.PlatformType[0], FallPlatform, true },
        { new[] { BasePlatform }, HorizontalPlatform, true },
        { new[] { FallPlatform }, FallPlatform, false },
        { new[] { FallPlatform }, BasePlatform, true },
        { new[] { HorizontalPlatform, BasePlatform }, VerticalPlatform, false },
        { new[] { HorizontalPlatform, BasePlatform }, FallPlatform, true },
        { new[] { VerticalPlatform, BasePlatform, BasePlatform }, HorizontalPlatform, true },
    };

    [Theory]
    [MemberData(nameof(UseCases))]
    public void Special_platforms_are_kept_apart(BasePlatformBehaviour.PlatformType[] before, BasePlatformBehaviour.PlatformType candidate, bool allowed)
    {
        using var s = new JumperScene();
        var list = before.Select(Make).ToList();
        Assert.Equal(allowed, JumpLevelBuilder.IsCanUsePlatform(list, candidate));
    }

    private static BasePlatformBehaviour Make(BasePlatformBehaviour.PlatformType t)
    {
        var go = new GameObject("P");
        return t switch
        {
            FallPlatform => go.AddComponent<FallPlatformBehaviour>(),
            HorizontalPlatform => go.AddComponent<MoveLeftRightPlatformBehaviour>(),
            VerticalPlatform => go.AddComponent<MoveUpDownPlatformBehaviour>(),
            _ => go.AddComponent<JumpPlatformBehaviour>(),
        };
    }

    [Theory]
    [InlineData(false, false, 10f, "jump")]
    [InlineData(true, false, 7f, "oil_jump")]
    [InlineData(false, true, 15f, "spring_jump")]
    [InlineData(true, true, 15f, "spring_jump")]
    public void The_jump_speed_and_sound_follow_the_effects(bool oil, bool spring, float speed, string sound)
    {
        using var s = new JumperScene();
        var p = s.Player;
        if (oil) p.OnOil();
        if (spring) p.OnJumper();
        Assert.Equal(speed, p.CurrentJumpSpeed, 3);
        Assert.Equal(sound, p.CurrentJumpSound);
        // The trampoline gives 20 in all four cases, so oil and spring have no part in it; in the
        // rows above, a spring applied after the oil wins with 15.
        p.OnTrampoline();
        Assert.Equal(20f, p.rb.Velocity.Y, 3);
    }

    [Fact]
    public void Steering_lerps_reverses_in_a_tornado_and_adds_the_wind()
    {
        using var s = new JumperScene();
        var p = s.Player;
        p.movementLerp = 0.8f;
        p.windPowerScale = 0.1f;
        p.movement = 10;
        // 10 * 0.8 gives 8, and the wind then adds 5 * 0.1 = 0.5. The tornado turns only the
        // steering round and not the wind, so the last result is -8 + 0.5 = -7.5.
        Assert.Equal(8f, p.SteeredSpeed(0), 3);
        p.OnWindOn(5f);
        Assert.Equal(8.5f, p.SteeredSpeed(0), 3);
        p.OnTornado();
        Assert.Equal(-7.5f, p.SteeredSpeed(0), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_horizontal_mover_turns_half_a_width_inside_the_edges(float direction)
    {
        using var s = new JumperScene();
        var m = new GameObject("M").AddComponent<MoveLeftRightPlatformBehaviour>();
        JumpGame.LeftAnchor = -3;
        JumpGame.RightAnchor = 3;
        m.platformSpeed = 3 * direction;
        var p = Vector2.Zero;
        float min = 0, max = 0;
        for (var i = 0; i < 400; i++)
        {
            // 6.4 seconds at speed 3 cover 19.2 units, enough to meet both edges. A step is 0.048
            // and 2.5 is no multiple of it, so the mover has to be put exactly on its limit for
            // the result to hold.
            p = m.Step(p, 0.016f);
            min = MathF.Min(min, p.X);
            max = MathF.Max(max, p.X);
        }
        Assert.Equal(2.5f, max, 3);
        Assert.Equal(-2.5f, min, 3);
    }

    // player y, its height, the screen's lower edge
    [Theory]
    [InlineData(-1.0f, 1.1f, 0f, false)]
    [InlineData(-1.05f, 1.1f, 0f, false)]
    [InlineData(-1.2f, 1.1f, 0f, true)]
    [InlineData(5f, 1f, 6.5f, true)]
    public void The_round_is_lost_only_when_the_whole_player_is_below_the_screen(float y, float height, float bottom, bool lost) =>
        Assert.Equal(lost, JumpGame.IsBelowScreen(y, height, bottom));

    [Theory]
    [InlineData("", "")]
    [InlineData(null, null)]
    [InlineData("pilot", "Pilot")]
    [InlineData("Chef", "Chef")]
    public void First_letter_upper(string s, string expected) => Assert.Equal(expected, s.ToFirstUpper());

    [Fact]
    public void The_tenth_token_wins_and_pauses()
    {
        using var s = new JumperScene();
        object win = null;
        var paused = 0;
        s.H.Dispatcher.AddListener(EventGlobal.E_Jumper_Win, e => win = e.data);
        s.H.Dispatcher.AddListener(EventGlobal.E_JumperGamePause, () => paused++);
        s.Start();
        // The event carries the total so far and not an increment, so 9 followed by 10 stands for
        // the whole collecting.
        s.H.Dispatch(EventGlobal.E_Jumper_OnTokenCollected, 9);
        Assert.Null(win);
        s.H.Dispatch(EventGlobal.E_Jumper_OnTokenCollected, 10);
        Assert.NotNull(win);
        Assert.Equal(1, paused);
        s.H.Frames(2);
        Assert.Contains("UIJumperWin", s.H.OpenScreens);
    }
}
