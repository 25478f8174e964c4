/*
 * Runs tweens inside a TweenWorld, whose Seconds call plays frames, and checks the value each
 * tween has written at chosen moments. Most tests use a linear ease, so the expected value is the
 * start plus the elapsed share of the distance. Tweens.To takes a getter, a setter, an end value
 * and a duration; extension methods do the same for transforms, images and canvas groups. The
 * remaining tests cover lifetime: killing by target, destroyed or null targets, callbacks that
 * throw or start new tweens, and memory use per frame.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A class, so the getter, the setter and the test share one value, and the object can also
    /// serve as the kill target.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// Takes no start value: the getter supplies it when the tween starts. Linear ease keeps the
    /// expected numbers simple.
    /// </summary>
    private static ValueTween<float> Float(Box box, float to, float duration) =>
        (ValueTween<float>)Tweens.To(() => box.Value, v => box.Value = v, to, duration).SetEase(Ease.Linear).SetTarget(box);

    [Theory]
    // loops, type, seconds played, expected value (a linear 0 -> 1 over 1 s)
    [InlineData(2, LoopType.Restart, 0.25f, 0.25f)]
    [InlineData(2, LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(2, LoopType.Restart, 2f, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.25f, 0.25f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(2, LoopType.Yoyo, 2f, 0f)]
    [InlineData(3, LoopType.Yoyo, 3f, 1f)]
    public void Loops_restart_or_swing_back_and_complete_once_at_the_end(int loops, LoopType type, float seconds, float expected)
    {
        using var w = new TweenWorld();
        var box = new Box();
        var completions = 0;
        Float(box, 1f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        w.Seconds(seconds);
        // At 1.25 s the second loop is a quarter done: Restart gives 0.25, Yoyo comes back from 1
        // to 0.75. At exactly 2 s Restart holds its end value 1 instead of jumping to 0, while
        // Yoyo ends at 0 after two loops and at 1 after three.
        Assert.Equal(expected, box.Value, 4);
        Assert.Equal(seconds >= loops ? 1 : 0, completions);
        // Enough to finish the longest case and to show that completion does not fire a second
        // time.
        w.Seconds(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Played_backwards_it_runs_from_the_end_value_to_the_start_value()
    {
        using var w = new TweenWorld();
        var box = new Box { Value = 2f };
        var done = false;
        Float(box, 10f, 1f).PlayBackwards().OnComplete(() => done = true);
        w.Seconds(0.25f);
        // A quarter of the way back from 10 to 2 is 10 - 0.25 * 8 = 8.
        Assert.Equal(8f, box.Value, 4);
        w.Seconds(0.75f);
        Assert.Equal(2f, box.Value, 4);
        // Played backwards, reaching the start value is what completes the tween.
        Assert.True(done);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_it_where_it_stands_without_completing()
    {
        using var w = new TweenWorld();
        var go = new GameObject("Panel", ui: true);
        var rect = go.RectTransform;
        var completed = new List<string>();
        rect.TweenAnchoredPosition(new Vector2(100, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("move"));
        rect.TweenScale(2f, 1f).OnComplete(() => completed.Add("scale"));
        var other = new Box();
        Float(other, 1f, 1f).OnComplete(() => completed.Add("other"));
        w.Seconds(0.5f);

        // Counts the move and the scale. The tween on the Box has another target and goes on to
        // complete.
        Assert.Equal(2, Tweens.KillTweensOf(rect));
        Assert.False(Tweens.IsTweening(rect));
        w.Seconds(1f);
        // Stays at half of 100, where the kill caught it, after another second of frames.
        Assert.Equal(new Vector2(50, 0), rect.AnchoredPosition);
        Assert.Equal(new[] { "other" }, completed);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_0_and_unscaled_ones_go_on()
    {
        using var w = new TweenWorld();
        var scaled = new Box();
        var unscaled = new Box();
        Float(scaled, 1f, 1f);
        Float(unscaled, 1f, 1f).SetUnscaledTime();
        w.Seconds(0.25f);
        GameTime.TimeScale = 0;
        // Seconds still plays frames at scale 0: the unscaled tween goes from 0.25 to 0.75 while
        // the scaled one holds.
        w.Seconds(0.5f);
        Assert.Equal(0.25f, scaled.Value, 4);
        Assert.Equal(0.75f, unscaled.Value, 4);
        GameTime.TimeScale = 1;
        w.Seconds(0.25f);
        // Goes on from 0.25 without catching up on the stopped half second.
        Assert.Equal(0.5f, scaled.Value, 4);
    }

    [Fact]
    public void The_delay_holds_the_value_then_the_start_value_is_read_when_it_starts()
    {
        using var w = new TweenWorld();
        var box = new Box();
        Float(box, 1f, 1f).SetDelay(0.5f);
        w.Seconds(0.25f);
        // Changed during the delay. The tween must read 0.5 as its start when the delay ends, so
        // half a second later it stands midway between 0.5 and 1, at 0.75.
        box.Value = 0.5f;
        w.Seconds(0.25f);
        Assert.Equal(0.5f, box.Value, 4);
        w.Seconds(0.5f);
        Assert.Equal(0.75f, box.Value, 4);
    }

    [Fact]
    public void A_full_angle_rotation_from_1000_degrees_turns_nearly_three_times()
    {
        using var w = new TweenWorld();
        var t = new GameObject("Wheel").Transform;
        // Angles read back from the transform are within one turn, as the 30 for 750 below shows,
        // so From has to carry the full 1000.
        var tween = t.TweenRotation(Vector3.Zero, 1f).From(new Vector3(0, 0, 1000)).SetEase(Ease.Linear);
        w.Seconds(0.25f);
        // 750 degrees: two turns and 30 degrees (the short way from 280 would be past 300)
        Assert.Equal(30f, t.LocalEulerAngles.Z, 2);
        w.Seconds(0.75f);
        Assert.Equal(0f, t.LocalEulerAngles.Z, 2);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Graphic_alpha_keeps_its_colour_and_colour_tweens_blend_every_channel()
    {
        using var w = new TweenWorld();
        var go = new GameObject("Pic", ui: true);
        var image = go.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        image.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        w.Seconds(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
        // Without this the alpha tween would still be running and both tweens would write the
        // alpha channel.
        Tweens.KillTweensOf(image);
        image.TweenColor(new Color(0, 0, 1, 1), 1f).SetEase(Ease.Linear);
        w.Seconds(0.5f);
        // Starts from the faded colour (1, 0, 0, 0.5), so halfway to (0, 0, 1, 1) the alpha is
        // 0.75.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.75f), image.Color);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        using var w = new TweenWorld();
        var go = new GameObject("Doomed", ui: true);
        var group = go.AddComponent<CanvasGroup>();
        var completed = false;
        group.TweenAlpha(0f, 1f).OnComplete(() => completed = true);
        w.Seconds(0.25f);
        EngineObject.Destroy(go);
        // Runs past the tween's one second, so a tween that was still alive would have completed
        // by now.
        w.Seconds(1.5f);
        Assert.False(completed);
        // The tween is removed from the manager, not just left idle.
        Assert.Equal(0, TweenManager.Current.ActiveCount);
        Assert.DoesNotContain(w.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_throwing_completion_is_logged_and_the_other_tweens_still_complete()
    {
        using var w = new TweenWorld();
        var later = false;
        // Added before the healthy tween and due at the same moment, so an exception that escaped
        // could keep the second callback from running.
        Float(new Box(), 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Float(new Box(), 1f, 0.25f).OnComplete(() => later = true);
        w.Seconds(0.5f);
        Assert.True(later);
        Assert.True(w.Log.ContainsPart("boom", LogLevel.Error));
    }

    [Fact]
    public void A_completion_can_start_the_next_tween_of_the_same_target()
    {
        using var w = new TweenWorld();
        var box = new Box();
        // Adds a tween while the finished one is still being handled, so stepping must cope with
        // the set of tweens changing under it.
        Float(box, 1f, 0.25f).OnComplete(() => Float(box, 0f, 0.25f));
        w.Seconds(0.25f);
        Assert.Equal(1f, box.Value);
        // Longer than the 0.25 s needed, so it does not matter whether the new tween takes its
        // first step in the frame that created it.
        w.Seconds(0.375f);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_rotation_shake_moves_and_settles_back_where_it_stood()
    {
        using var w = new TweenWorld();
        var t = new GameObject("Bell").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 10);
        var maxOffset = 0f;
        t.ShakeRotation(1f, new Vector3(0, 0, 30), vibrato: 4, randomness: 0, fadeOut: false).SetEase(Ease.Linear);
        // Looks after each frame, because a shake seen only at its end would seem not to have
        // moved.
        for (var i = 0; i < 7; i++)
        {
            w.World.RunFrame();
            var z = t.LocalEulerAngles.Z;
            // The shorter way round between z and 10 degrees. For z = 350: (350 - 10 + 540) % 360
            // = 160, less 180 is -20, so the offset is 20 and not 340.
            var offset = MathF.Abs(((z - 10 + 540) % 360) - 180);
            maxOffset = MathF.Max(maxOffset, offset);
        }
        w.Seconds(0.5f);
        // The small margin above 30 allows for float rounding.
        Assert.InRange(maxOffset, 20f, 30.01f);
        Assert.Equal(10f, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Tweens_of_a_missing_object_do_nothing_and_never_complete()
    {
        using var w = new TweenWorld();
        var completed = false;
        RectTransform missing = null;
        // Works on null because the tween call is an extension method. It must still return a
        // tween, so that the chained setters have something to act on.
        missing.TweenAnchoredPosition(Vector2.One, 0.25f).From(Vector2.Zero).SetEase(Ease.OutBack).OnComplete(() => completed = true);
        w.Seconds(0.5f);
        Assert.False(completed);
        Assert.DoesNotContain(w.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_next_to_nothing()
    {
        using var w = new TweenWorld();
        var boxes = Enumerable.Range(0, 200).Select(_ => new Box()).ToArray();
        var go = new GameObject("Panel", ui: true);
        // Gets one-time work of the first frame out of the way before the idle baseline is
        // measured.
        w.World.RunFrame();
        long Measure(int frames)
        {
            // Counts the current thread alone, so allocations by tests running in parallel do not
            // disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++) w.World.RunFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var idle = Measure(20);
        // 100 seconds keeps the tweens running through the measured frames, so neither completion
        // nor removal is counted.
        foreach (var b in boxes) Float(b, 1f, 100f);
        go.RectTransform.TweenAnchoredPosition(Vector2.One, 100f);
        go.Transform.TweenRotation(new Vector3(0, 0, 720), 100f);
        // The tweens take their first step outside the measurement, which keeps start-up costs out
        // of it.
        w.World.RunFrame();
        var busy = Measure(20);
        // Allows 64 bytes a frame for 202 tweens together, 1280 in total. A single 24-byte object
        // per tween and frame would come to 96960.
        Assert.True(busy - idle < 20 * 64, $"{busy - idle} bytes over 20 frames");
    }
}
