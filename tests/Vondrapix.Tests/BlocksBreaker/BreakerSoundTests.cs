/*
 * Opens the block breaker on the headless app and checks the clips that its behaviour holds. Each
 * clip must finish loading, be audible without passing full scale and last as long as its role
 * needs; the standard music must already be playing while the boost loop is still silent.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.BlocksBreakerGame;

namespace Vondrapix.Tests.BlocksBreaker;

public class BreakerSoundTests
{
    [Fact]
    public void The_world_has_all_fourteen_clips_short_effects_and_loops_of_half_a_minute_or_more()
    {
        using var s = new BreakerScene();
        var g = s.Game;
        var effects = new[]
        {
            g.SFX_HitTheWall, g.SFX_HitTheBlocks, g.SFX_HitTheBreaker, g.SFX_HitTheStars, g.SFX_InitBall, g.SFX_Losingl,
            g.SFX_NextLevel, g.SFX_Destruction, g.SFX_StartBonusLevel, g.SFX_ShowBonusLevel, g.SFX_EndBonusLevel,
        };
        foreach (var clip in effects.Append(g.SFX_Countdown).Append(g.BGM_standart).Append(g.BGM_boost))
        {
            Assert.NotNull(clip);
            Assert.True(clip.WaitReady(TimeSpan.FromSeconds(60)), clip.Name);
            // One sample louder than 0.05 is enough to rule out a silent clip.
            Assert.Contains(clip.Data, x => MathF.Abs(x) > 0.05f);
            Assert.True(clip.Data.All(x => MathF.Abs(x) <= 1f), $"{clip.Name} clips");
        }
        Assert.All(effects, c => Assert.InRange(c.Length, 0.05f, 1f));
        // Checked apart from the effects, because three seconds or more would break their limit of
        // one second.
        Assert.InRange(g.SFX_Countdown.Length, 3f, 3.6f);
        Assert.All(new[] { g.BGM_standart, g.BGM_boost }, c => Assert.InRange(c.Length, 30f, 60f));
        // the music plays from the start, the boost loop waits for the stars
        Assert.True(g.Audios[g.BGM_standart].IsPlaying);
        Assert.True(g.Audios[g.BGM_standart].Loop);
        Assert.False(g.Audios[g.BGM_boost].IsPlaying);
    }
}
