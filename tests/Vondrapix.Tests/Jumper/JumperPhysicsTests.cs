/*
 * Runs platforms, tokens and bodies through the physics of an open round instead of calling their
 * contact handlers. Put hangs a platform template under the round's platformContainer; the tests
 * then let time pass and read what the contacts left behind: a token count, a disabled collider or
 * a resting height. Each test builds its own JumperScene.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Resources.Prefabs.Jumper.Platforms;

namespace Vondrapix.Tests.Jumper;

/// <summary>The platforms and tokens against the real player body in the round's own physics world.</summary>
public class JumperPhysicsTests
{
    private static GameObject Put(JumperScene s, string template, Vector3 at)
    {
        var go = GameResources.Instantiate(template, s.Game.platformContainer);
        go.Transform.Position = at;
        return go;
    }

    [Fact]
    public void The_rising_player_takes_a_token_once_and_the_count_goes_to_the_hud()
    {
        using var s = new JumperScene();
        var start = s.Game.firstPlatform.Transform.Position;
        var platform = Put(s, JumperPlatforms.Standard, start + new Vector3(0, 1.2f, 0));
        var token = platform.GetComponentInChildren<CollectableToken>(true);
        // The token is looked up among inactive children too and switched on by hand, so the
        // platform is sure to offer one.
        token.GameObject.SetActive(true);
        var counts = new List<object>();
        s.H.Dispatcher.AddListener(EventGlobal.E_Jumper_OnTokenCollected, e => counts.Add(e.data));
        s.Start();
        s.H.Seconds(0.5f);
        Assert.NotEmpty(counts);
        Assert.True(token.IsCollected);
        s.H.Frames(10);
        // The player may reach more than one token in this time, so the expected list is built
        // from the length of the real one: three pick-ups must read 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, counts.Count).Cast<object>(), counts); // one count per token, never twice
        Assert.Equal(counts.Count + "/10", s.H.Find("CollectedTokens").GetComponent<Engine.Ui.UiText>().Text);
    }

    // the body's vertical speed -> whether the breaking platform gives way
    [Theory]
    [InlineData(-3f, true)]
    [InlineData(6f, false)]
    public void A_breaking_platform_gives_way_only_under_a_falling_body(float vy, bool breaks)
    {
        using var s = new JumperScene();
        var platform = Put(s, JumperPlatforms.Fall, new Vector3(0, 3, 0));
        var ball = new GameObject("Ball");
        ball.Transform.SetParent(s.Game.Transform);
        // The falling ball starts 0.4 above the platform and the rising one 0.4 below, and without
        // gravity each keeps its speed until contact.
        ball.Transform.Position = new Vector3(0, vy < 0 ? 3.4f : 2.6f, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.15f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Velocity = new Vector2(0, vy);
        s.H.Frames(15);
        Assert.Equal(breaks, !platform.GetComponent<FallPlatformBehaviour>().fallCollider.Enabled);
    }

    [Fact]
    public void The_waiting_player_stands_on_the_start_platform_without_bouncing()
    {
        using var s = new JumperScene();
        var y = s.Player.Transform.Position.Y;
        s.H.Seconds(1f);
        Assert.InRange(s.Player.Transform.Position.Y, y - 0.1f, y + 0.1f);
        Assert.Null(s.Game.firstPlatform.GetComponentInChildren<CollectableToken>());
    }
}
