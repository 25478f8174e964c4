/*
 * Checks the command that answers E_UIAnimationImageRectUI by tweening one UI element as its model
 * describes. A test starts its own AppHarness, builds an element with UiStage, wraps it in a model
 * and dispatches it; the start state is set before Dispatch returns, and the end state and the
 * model's callback follow as time is advanced. Position, scale, rotation, colour, animator state
 * and log lines serve as evidence. Beyond the table of kinds, the tests cover delays, overlapping
 * and replaced tweens, how the model is built, and payloads or elements that are missing.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using static Vondrapix.Models.AnimanionImageRectUIModel;

using AnimatorState = Vondrapix.Models.AnimanionImageRectUIModel.AnimatorState;

namespace Vondrapix.Tests.UIAnimation;

public class AnimanionImageRectUICommandTests
{
    /// <summary>
    /// Builds a model with a linear ease and the short defaults that most tests rely on. `done`
    /// becomes PostProcessAnimator, which the command calls on completion, and may stay null. `el`
    /// may be null too, which the last test uses.
    /// </summary>
    private static AnimanionImageRectUIModel Model(GameObject el, AnimationType kind, ActionType action, Action done = null,
        float duration = 0.25f, float delay = 0f, AnimatorState state = AnimatorState.None) =>
        new(el, kind, duration, delay, Ease.Linear, action, state) { PostProcessAnimator = done };

    /// <summary>
    /// Flattens one aspect of the element into an array so that all rows of the table share one
    /// comparison. The Image is fetched whatever is asked for, so the element must have one. The
    /// remainder makes a full turn of 360 read as 0, while 280 stays 280.
    /// </summary>
    private static float[] Read(GameObject el, string what)
    {
        var rt = el.RectTransform;
        var c = el.GetComponent<Image>().Color;
        return what switch
        {
            "pos" => new[] { rt.AnchoredPosition.X, rt.AnchoredPosition.Y },
            "scale" => new[] { rt.LocalScale.X, rt.LocalScale.Y, rt.LocalScale.Z },
            "rotZ" => new[] { rt.LocalEulerAngles.Z % 360f },
            "color" => new[] { c.R, c.G, c.B, c.A },
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>
    /// Compares component by component with a tolerance of 0.05, which absorbs float error from the
    /// tween. The label tells whether the start or the end state was off.
    /// </summary>
    private static void Near(float[] expected, float[] actual, string label)
    {
        // The lengths must agree first; otherwise a shorter expected array would pass on its
        // leading values alone and a longer one would run past the end of the other.
        Assert.True(expected.Length == actual.Length, label);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 0.05f,
                $"{label}: expected ({string.Join(", ", expected)}), got ({string.Join(", ", actual)})");
    }

    // The element: a 100x100 image at (30, 40), scale 1, no rotation, colour (1, 0.5, 0.25, 0.8), on a
    // 1920-wide canvas in a 1280x720 window (3 x screen height = 2160). State right after the dispatch,
    // then after the 0.25 s tween.
    [Theory]
    [InlineData(AnimationType.Scale, ActionType.Show, "scale", new[] { 0f, 0, 0 }, new[] { 1f, 1, 1 })]
    [InlineData(AnimationType.Scale, ActionType.Hide, "scale", new[] { 1f, 1, 0 }, new[] { 0f, 0, 0 })]
    [InlineData(AnimationType.BottomToTop, ActionType.Show, "pos", new[] { 30f, 40 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.BottomToTop, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 0f, -100 })]
    [InlineData(AnimationType.TopToBottom, ActionType.Show, "pos", new[] { 30f, 40 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.TopToBottom, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 0f, 100 })]
    [InlineData(AnimationType.Fade, ActionType.Show, "color", new[] { 1f, 0.5f, 0.25f, 0 }, new[] { 1f, 1, 1, 1 })]
    [InlineData(AnimationType.Fade, ActionType.Hide, "color", new[] { 1f, 0.5f, 0.25f, 1 }, new[] { 1f, 0.5f, 0.25f, 0 })]
    [InlineData(AnimationType.LeftToCenter, ActionType.Show, "pos", new[] { -1920f, 0 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.LeftToCenter, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { -1920f, 0 })]
    [InlineData(AnimationType.DownToCenter, ActionType.Show, "pos", new[] { 0f, -2160 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.DownToCenter, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 0f, -2160 })]
    [InlineData(AnimationType.UpToCenter, ActionType.Show, "pos", new[] { 0f, 2160 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.UpToCenter, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 0f, 2160 })]
    [InlineData(AnimationType.Rolling, ActionType.Show, "rotZ", new[] { 280f }, new[] { 0f })]
    [InlineData(AnimationType.Rolling, ActionType.Show, "color", new[] { 1f, 1, 1, 0 }, new[] { 1f, 1, 1, 1 })]
    [InlineData(AnimationType.Rolling, ActionType.Hide, "rotZ", new[] { 0f }, new[] { 0f })]
    [InlineData(AnimationType.Rolling, ActionType.Hide, "color", new[] { 1f, 1, 1, 1 }, new[] { 1f, 1, 1, 0 })]
    [InlineData(AnimationType.FadeScale, ActionType.Show, "scale", new[] { 5f, 5, 5 }, new[] { 1f, 1, 1 })]
    [InlineData(AnimationType.FadeScale, ActionType.Show, "color", new[] { 1f, 1, 1, 0 }, new[] { 1f, 1, 1, 1 })]
    [InlineData(AnimationType.FadeScale, ActionType.Hide, "scale", new[] { 5f, 5, 5 }, new[] { 5f, 5, 5 })]
    [InlineData(AnimationType.FadeScale, ActionType.Hide, "color", new[] { 1f, 1, 1, 0 }, new[] { 1f, 1, 1, 0 })]
    [InlineData(AnimationType.RollingLeftToCenter, ActionType.Show, "pos", new[] { -1280f, 0 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.RollingLeftToCenter, ActionType.Show, "rotZ", new[] { 280f }, new[] { 0f })]
    [InlineData(AnimationType.RollingLeftToCenter, ActionType.Hide, "pos", new[] { -1280f, 0 }, new[] { -1280f, 0 })]
    [InlineData(AnimationType.RollingLeftToCenter, ActionType.Hide, "rotZ", new[] { 280f }, new[] { 280f })]
    [InlineData(AnimationType.Shake, ActionType.Show, "rotZ", new[] { 0f }, new[] { 0f })]
    [InlineData(AnimationType.Shake, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 30f, 40 })]
    [InlineData(AnimationType.BottomToCenter, ActionType.Show, "pos", new[] { 0f, -2000 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.BottomToCenter, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 0f, -2000 })]
    [InlineData(AnimationType.RightToCenter, ActionType.Show, "pos", new[] { 1920f, 0 }, new[] { 0f, 0 })]
    [InlineData(AnimationType.RightToCenter, ActionType.Hide, "pos", new[] { 30f, 40 }, new[] { 1920f, 0 })]
    [InlineData(AnimationType.FadeToCurrent, ActionType.Show, "color", new[] { 1f, 0.5f, 0.25f, 0 }, new[] { 1f, 0.5f, 0.25f, 0.8f })]
    [InlineData(AnimationType.FadeToCurrent, ActionType.Hide, "color", new[] { 1f, 0.5f, 0.25f, 0.8f }, new[] { 1f, 0.5f, 0.25f, 0 })]
    public void Each_kind_sets_its_start_state_then_tweens_to_its_end_and_completes_once(
        AnimationType kind, ActionType action, string what, float[] start, float[] end)
    {
        // The distances in the rows come from different sizes. LeftToCenter and RightToCenter
        // travel the canvas width, 1920, RollingLeftToCenter starts at the window width, 1280, and
        // the BottomToTop and TopToBottom hides end one element height, 100, from the centre. Some
        // hides, such as FadeScale, jump straight to their end state and hold it, yet must still
        // complete once.
        using var h = new AppHarness().Started();
        var el = UiStage.Element(UiStage.Canvas());
        var done = 0;
        // No time passes between the dispatch and the first read, so the start state must be
        // applied by the dispatch itself and not by the first tick of the tween.
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, kind, action, () => done++));
        Near(start, Read(el, what), "start");
        Assert.Equal(0, done);
        // 0.3 s leaves a small margin over the default 0.25 s duration.
        h.Seconds(0.3f);
        Near(end, Read(el, what), "end");
        Assert.Equal(1, done);
        Assert.True(h.Log.Contains("AnimanionImageRectUICommand  Execute"));
        Assert.True(h.Log.Contains("AnimanionImageRectUICommand Panel End"));
    }

    [Theory]
    [InlineData(AnimationType.BottomToTop, ActionType.Hide, true)]
    [InlineData(AnimationType.TopToBottom, ActionType.Hide, true)]
    [InlineData(AnimationType.Shake, ActionType.Show, true)]
    [InlineData(AnimationType.Shake, ActionType.Hide, true)]
    [InlineData(AnimationType.BottomToTop, ActionType.Show, false)]
    [InlineData(AnimationType.LeftToCenter, ActionType.Hide, false)]
    [InlineData(AnimationType.Fade, ActionType.Show, false)]
    [InlineData(AnimationType.RollingLeftToCenter, ActionType.Show, false)]
    public void Only_the_two_edge_hides_and_the_shake_ignore_the_delay(AnimationType kind, ActionType action, bool ignoresDelay)
    {
        using var h = new AppHarness().Started();
        var el = UiStage.Element(UiStage.Canvas());
        var done = 0;
        // With a delay of 1 s and a tween of 0.25 s, a kind that honours the delay completes at
        // about 1.25 s and one that ignores it at about 0.25 s. The check at 0.4 s tells them
        // apart.
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, kind, action, () => done++, delay: 1f));
        h.Seconds(0.4f);
        Assert.Equal(ignoresDelay ? 1 : 0, done);
        // At 1.4 s both groups are done, and the count of 1 also shows that the kinds which ignore
        // the delay do not complete a second time once it has passed.
        h.Seconds(1f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_shake_swings_the_element_and_brings_it_back()
    {
        using var h = new AppHarness().Started();
        var el = UiStage.Element(UiStage.Canvas());
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, AnimationType.Shake, ActionType.Show, duration: 1f));
        var swing = 0f;
        // Samples the angle while the shake runs, since its start and end are both 0 and would not
        // show any movement.
        for (var i = 0; i < 20; i++)
        {
            h.Frames();
            var z = el.RectTransform.LocalEulerAngles.Z;
            // Euler angles wrap, so a swing to the other side may read as 350; taking the smaller
            // of 350 and 10 gives the real distance from upright.
            swing = MathF.Max(swing, MathF.Min(z, 360 - z));
        }
        Assert.True(swing > 30, $"swing {swing}");
        // One more second takes the total past the 1 s duration, so the element must be back at
        // rest.
        h.Seconds(1f);
        Assert.Equal(0f, el.RectTransform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Overlapping_animations_on_the_pooled_command_each_complete_with_their_own_model()
    {
        using var h = new AppHarness().Started();
        var canvas = UiStage.Canvas();
        var a = UiStage.Element(canvas, "A");
        var b = UiStage.Element(canvas, "B");
        var finished = new List<string>();
        // A starts first but runs for 0.5 s, B starts second and runs for 0.25 s, so they must
        // finish in the order B, A. If the command kept the current model in a field shared by
        // both runs, the second dispatch would overwrite the first and A would complete with the
        // data of B.
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(a, AnimationType.LeftToCenter, ActionType.Show, () => finished.Add("A"), duration: 0.5f));
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(b, AnimationType.Fade, ActionType.Hide, () => finished.Add("B"), duration: 0.25f));
        h.Seconds(0.6f);
        Assert.Equal(new[] { "B", "A" }, finished);
        // The completion line carries the path of the element, so one line for each path shows
        // that neither run reported the other's element.
        Assert.Equal(1, h.Log.Count("AnimanionImageRectUICommand Complete Canvas/A"));
        Assert.Equal(1, h.Log.Count("AnimanionImageRectUICommand Complete Canvas/B"));
    }

    [Fact]
    public void A_second_animation_of_the_same_element_stops_the_first_before_it_completes()
    {
        using var h = new AppHarness().Started();
        var el = UiStage.Element(UiStage.Canvas());
        var finished = new List<string>();
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, AnimationType.LeftToCenter, ActionType.Show, () => finished.Add("first"), duration: 0.5f));
        // 0.2 s is well inside the first tween of 0.5 s, so the second dispatch hits an element
        // that is still moving.
        h.Seconds(0.2f);
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, AnimationType.RightToCenter, ActionType.Hide, () => finished.Add("second"), duration: 0.5f));
        // One second would be enough for both tweens, so the missing "first" means that it was
        // stopped and not merely late. A caller must not count on the callback of an animation
        // that may be replaced.
        h.Seconds(1f);
        Assert.Equal(new[] { "second" }, finished);
        // The element ends at the target of the second tween, one canvas width to the right, with
        // no pull left from the first one towards the centre.
        Assert.Equal(new Vector2(1920, 0), el.RectTransform.AnchoredPosition);
    }

    [Theory]
    // state, animator enabled right after the dispatch, enabled after the tween
    [InlineData(AnimatorState.None, false, false)]
    [InlineData(AnimatorState.PreEnable, true, true)]
    [InlineData(AnimatorState.EnableAndRedisableAfter, true, false)]
    [InlineData(AnimatorState.PreDisable, false, false)]
    [InlineData(AnimatorState.DisableAndReenableAfter, false, true)]
    public void The_animator_is_switched_before_and_after_the_tween(AnimatorState state, bool enabledDuring, bool enabledAfter)
    {
        using var h = new AppHarness().Started();
        var el = UiStage.Element(UiStage.Canvas());
        var animator = el.AddComponent<Animator>();
        // Starts the animator in the opposite of the state expected during the tween, so the check
        // after the dispatch passes only if the command switched it. For PreDisable it starts on
        // and must go off; for PreEnable it starts off and must go on. With None it starts off and
        // has to stay so.
        animator.Enabled = state is AnimatorState.PreDisable or AnimatorState.DisableAndReenableAfter;
        if (state == AnimatorState.None) animator.Enabled = false;
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(el, AnimationType.Scale, ActionType.Show, state: state));
        Assert.Equal(enabledDuring, animator.Enabled);
        // Once the 0.25 s tween is over, the two "After" states must have flipped the animator
        // back, while the two "Pre" states leave it as it was during the tween.
        h.Seconds(0.3f);
        Assert.Equal(enabledAfter, animator.Enabled);
    }

    [Fact]
    public void The_model_reads_the_element_and_logs_what_it_lacks()
    {
        using var h = new AppHarness().Started();
        var canvas = UiStage.Canvas();
        // This object has a RectTransform but neither an Image nor an Animator. It is parented to
        // the canvas because the model is expected to find its root rectangle there.
        var bare = new GameObject("Bare", ui: true);
        bare.Transform.SetParent(canvas.Transform);
        // Clearing the log before each construction ties the lines checked below to that one
        // constructor.
        h.Log.Clear();

        var fromObject = new AnimanionImageRectUIModel(bare, AnimationType.Fade, 1f, 0.5f, Ease.OutBack, ActionType.Hide, AnimatorState.PreEnable);
        Assert.Same(bare.RectTransform, fromObject.rectTransform);
        Assert.Same(canvas.RectTransform, fromObject.rootRectTransform);
        Assert.Equal((1f, 0.5f, Ease.OutBack, ActionType.Hide, AnimatorState.PreEnable),
            (fromObject.duration, fromObject.delay, fromObject.ease, fromObject.actionType, fromObject.animState));
        // A missing part is only a warning and the model stays usable; a missing object, further
        // down, is an error.
        Assert.True(h.Log.Contains("AnimanionImageRectUIModel image== NULL", LogLevel.Warning));
        Assert.True(h.Log.Contains("AnimanionImageRectUIModel animator== NULL", LogLevel.Warning));

        h.Log.Clear();
        var missing = new AnimanionImageRectUIModel((GameObject)null, AnimationType.Fade, 1f, 0.5f, Ease.OutBack, ActionType.Hide, AnimatorState.PreEnable);
        Assert.True(h.Log.Contains("AnimanionImageRectUIModel uiObject == NULL", LogLevel.Error));
        // With no object, the arguments are not taken over: the model keeps its defaults, 0.25 s,
        // Linear, Scale and None, instead of the 1 s, OutBack, Fade and PreEnable passed in.
        Assert.Equal((0.25f, Ease.Linear, AnimationType.Scale, AnimatorState.None), (missing.duration, missing.ease, missing.animationType, missing.animState));

        h.Log.Clear();
        var el = UiStage.Element(canvas);
        el.AddComponent<Animator>();
        // The element does have an Animator, yet this constructor does not look for it: the field
        // stays null and the warning is logged. Animator switching therefore needs the constructor
        // that takes the object.
        var fromParts = new AnimanionImageRectUIModel(el.RectTransform, el.GetComponent<Image>(), AnimationType.Scale, 1f, 0f, Ease.Linear, ActionType.Show);
        Assert.Null(fromParts.animator);
        Assert.Equal(AnimatorState.None, fromParts.animState);
        Assert.Same(canvas.RectTransform, fromParts.rootRectTransform);
        Assert.True(h.Log.Contains("AnimanionImageRectUIModel animator== NULL", LogLevel.Warning));
        Assert.False(h.Log.ContainsPart("rectTransform== NULL"));
    }

    [Fact]
    public void A_wrong_payload_fails_with_its_error_and_a_missing_element_animates_nothing()
    {
        using var h = new AppHarness().Started();
        h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, "not a model");
        Assert.True(h.Log.Contains("AnimanionImageRectUIModel == NULL", LogLevel.Error));

        var ran = 0;
        // Walks through every kind with every action, so a value added to either enum is covered
        // without a change here.
        foreach (var kind in Enum.GetValues<AnimationType>())
            foreach (var action in Enum.GetValues<ActionType>())
                h.Dispatch(EventGlobal.E_UIAnimationImageRectUI, Model(null, kind, action, () => ran++));
        h.Seconds(0.5f);
        // No callback runs for a missing element, so code waiting on PostProcessAnimator would not
        // be resumed in that case.
        Assert.Equal(0, ran);
        // Looks for "Exception" in the text instead of for errors as such, because building a
        // model without an object logs an error of its own, as does the wrong payload above.
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Exception"));
    }
}
