/*
 * Turns an animation model into running tweens. Execute checks the event data, PreProcess runs the
 * model's first callback and switches its animator, then StartShow or StartHide picks the tween by
 * animation type. Each kind stops the tweens on its targets, sets a start state where it needs one
 * and passes its main tween to Finish, which attaches Complete. A companion tween goes through
 * Second and carries no completion. The helpers are static and take the model as a parameter, so
 * they do not read the command's own model field.
 */
using System.Numerics;
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using AnimationType = Vondrapix.Models.AnimanionImageRectUIModel.AnimationType;
using ActionType = Vondrapix.Models.AnimanionImageRectUIModel.ActionType;
using AnimatorState = Vondrapix.Models.AnimanionImageRectUIModel.AnimatorState;

namespace Vondrapix.ControllerCommands.UIAnimation;

/// <summary>
/// Animates one UI element: puts it in the start state of the model's kind and starts the tween
/// (show or hide), stopping the element's earlier tweens first. Pooled and not retained: each
/// tween's completion works on the model it was started for, whatever the command holds by then.
/// </summary>
public class AnimanionImageRectUICommand : BaseCommand
{
    /// <summary>
    /// Fixed distance below the resting place from which BottomToCenter enters and to which it
    /// leaves; DownToCenter scales with the screen instead.
    /// </summary>
    private const float BottomOffset = 2000f;

    /// <summary>The model of the event being executed.</summary>
    public AnimanionImageRectUIModel model;

    public override void Execute()
    {
        Log.Info("AnimanionImageRectUICommand  Execute");
        // The pattern turns away a missing event, missing data and data of another type alike, so
        // the code below can rely on a model.
        if (eventData?.data is not AnimanionImageRectUIModel m)
        {
            Log.Error("AnimanionImageRectUIModel == NULL");
            Fail();
            return;
        }
        model = m;
        var rect = m.rectTransform;
        if (rect.IsAlive()) Log.Info($"AnimanionImageRectUICommand Start {ScenePath(rect)}");

        // This comes before any start state is written, so an animator switched off here is
        // already off when the tween begins.
        PreProcess(m);
        if (m.actionType == ActionType.Show) StartShow(m);
        else if (m.actionType == ActionType.Hide) StartHide(m);

        if (rect.IsAlive()) Log.Info("AnimanionImageRectUICommand " + rect.GameObject.Name + " End");
    }

    /// <summary>
    /// Clears the reference before the command is used again; running tweens keep their model
    /// through the closure made in Finish.
    /// </summary>
    public override void Restore()
    {
        base.Restore();
        model = null;
    }

    private static void PreProcess(AnimanionImageRectUIModel m)
    {
        // Runs ahead of the animator check, so the callback is called for a model without an
        // animator too.
        Run(m.PreProcessAnimator);
        if (!m.animator.IsAlive()) return;
        // PostEnable and PostDisable have no case here because they act only in Complete.
        // EnableAndRedisableAfter switches on here and off again there, and
        // DisableAndReenableAfter does the reverse.
        switch (m.animState)
        {
            case AnimatorState.PreEnable:
            case AnimatorState.EnableAndRedisableAfter:
                m.animator.Enabled = true;
                break;
            case AnimatorState.PreDisable:
            case AnimatorState.DisableAndReenableAfter:
                m.animator.Enabled = false;
                break;
        }
    }

    /// <summary>Runs once for every tween that completes, on that tween's own model.</summary>
    private static void Complete(AnimanionImageRectUIModel m)
    {
        // The element may be destroyed before its tween completes. The model's callback is then
        // skipped, but the animator is still handled below if it is alive.
        if (m.rectTransform.IsAlive())
        {
            Log.Info($"AnimanionImageRectUICommand Complete {ScenePath(m.rectTransform)}");
            Run(m.PostProcessAnimator);
        }
        else Log.Info("AnimanionImageRectUICommand Complete");

        if (!m.animator.IsAlive()) return;
        // PreEnable and PreDisable are absent, so what PreProcess set for them stays in force
        // after the tween.
        switch (m.animState)
        {
            case AnimatorState.EnableAndRedisableAfter:
            case AnimatorState.PostDisable:
                m.animator.Enabled = false;
                break;
            case AnimatorState.DisableAndReenableAfter:
            case AnimatorState.PostEnable:
                m.animator.Enabled = true;
                break;
        }
    }

    /// <summary>
    /// The moving kinds end at anchored position zero, so an element is expected to have its
    /// resting place there.
    /// </summary>
    private static void StartShow(AnimanionImageRectUIModel m)
    {
        var rect = m.rectTransform;
        var image = m.image;
        switch (m.animationType)
        {
            case AnimationType.Scale:
                // The old tweens go first, because one still running could overwrite the start
                // value set next.
                Stop(rect);
                if (rect != null) rect.LocalScale = Vector3.Zero;
                Finish(rect.TweenScale(1f, m.duration), m);
                break;
            // Neither kind sets a start position: the element travels to zero from wherever it
            // stands, for example from (0, -300) after a BottomToTop hide of an element 300 high.
            case AnimationType.BottomToTop:
            case AnimationType.TopToBottom:
                Stop(rect);
                Finish(rect.TweenAnchoredPosition(Vector2.Zero, m.duration), m);
                break;
            case AnimationType.Fade:
                Stop(image);
                if (image != null) image.Color = image.Color.WithAlpha(0);
                // The fade ends at white whatever tint the image had; FadeToCurrent is the kind
                // that ends at the image's own colour.
                Finish(image.TweenColor(Color.White, m.duration), m);
                break;
            case AnimationType.LeftToCenter:
                // Starts one root width to the left. Without a live root the width is 0, so start
                // and end coincide and nothing moves.
                MoveIn(m, new Vector2(-RootWidth(m), 0));
                break;
            case AnimationType.DownToCenter:
                // Three screen heights down: on a screen 1080 high the element starts at y =
                // -3240.
                MoveIn(m, new Vector2(0, -3f * Screen.Height));
                break;
            case AnimationType.UpToCenter:
                MoveIn(m, new Vector2(0, 3f * Screen.Height));
                break;
            case AnimationType.Rolling:
                Stop(rect, image);
                // The fade is optional and the turn carries the completion, so a model without an
                // image is still completed.
                if (image != null) Second(image.TweenAlpha(1f, m.duration).From(0f), m, white: image);
                // 1000 degrees is two full turns and 280 degrees more, unwound to 0.
                Finish(rect.TweenRotation(Vector3.Zero, m.duration).From(new Vector3(0, 0, 1000)), m);
                break;
            case AnimationType.FadeScale:
                FadeScale(m, backwards: false);
                break;
            case AnimationType.RollingLeftToCenter:
                RollingLeftToCenter(m, backwards: false);
                break;
            case AnimationType.Shake:
                Shake(m);
                break;
            case AnimationType.BottomToCenter:
                MoveIn(m, new Vector2(0, -BottomOffset), settledEase: true);
                break;
            case AnimationType.RightToCenter:
                MoveIn(m, new Vector2(RootWidth(m), 0), settledEase: true);
                break;
            case AnimationType.FadeToCurrent:
            {
                Stop(image);
                // Read before the alpha is cleared, because this colour is where the fade ends;
                // white stands in when there is no image.
                var colour = image?.Color ?? Color.White;
                if (image != null) image.Color = colour.WithAlpha(0);
                Finish(image.TweenColor(colour, m.duration), m);
                break;
            }
        }
    }

    private static void StartHide(AnimanionImageRectUIModel m)
    {
        var rect = m.rectTransform;
        var image = m.image;
        switch (m.animationType)
        {
            case AnimationType.Scale:
                Stop(rect);
                // Sets full width and height first, so the shrink does not begin at a size left by
                // an interrupted show.
                if (rect != null) rect.LocalScale = new Vector3(1, 1, 0);
                Finish(rect.TweenScale(0f, m.duration), m);
                break;
            case AnimationType.BottomToTop:
                Stop(rect);
                // The target is one element height below zero, and the model's delay is left out,
                // so the hide starts at once. TopToBottom does the same upwards.
                Finish(rect.TweenAnchoredPosition(new Vector2(0, -Height(rect)), m.duration), m, delay: false);
                break;
            case AnimationType.TopToBottom:
                Stop(rect);
                Finish(rect.TweenAnchoredPosition(new Vector2(0, Height(rect)), m.duration), m, delay: false);
                break;
            case AnimationType.Fade:
                Stop(image);
                if (image != null) image.Color = image.Color.WithAlpha(1);
                // Only the alpha is tweened, so the tint survives the hide.
                Finish(image.TweenAlpha(0f, m.duration), m);
                break;
            case AnimationType.LeftToCenter:
                MoveOut(m, new Vector2(-RootWidth(m), 0));
                break;
            case AnimationType.DownToCenter:
                MoveOut(m, new Vector2(0, -3f * Screen.Height));
                break;
            case AnimationType.UpToCenter:
                MoveOut(m, new Vector2(0, 3f * Screen.Height));
                break;
            case AnimationType.Rolling:
                Stop(rect, image);
                if (image != null) Second(image.TweenAlpha(0f, m.duration).From(1f), m, white: image);
                // One whole turn, so the element ends upright again while the alpha fades.
                Finish(rect.TweenRotation(new Vector3(0, 0, 360), m.duration).From(Vector3.Zero), m);
                break;
            case AnimationType.FadeScale:
                FadeScale(m, backwards: true);
                break;
            case AnimationType.RollingLeftToCenter:
                RollingLeftToCenter(m, backwards: true);
                break;
            case AnimationType.Shake:
                Shake(m);
                break;
            case AnimationType.BottomToCenter:
                MoveOut(m, new Vector2(0, -BottomOffset), settledEase: true);
                break;
            case AnimationType.RightToCenter:
                MoveOut(m, new Vector2(RootWidth(m), 0), settledEase: true);
                break;
            case AnimationType.FadeToCurrent:
                Stop(image);
                Finish(image.TweenColor((image?.Color ?? Color.White).WithAlpha(0), m.duration), m);
                break;
        }
    }

    // ---- the kinds shared by show and hide ---------------------------------------------------

    private static void MoveIn(AnimanionImageRectUIModel m, Vector2 from, bool settledEase = false)
    {
        Stop(m.rectTransform);
        // The explicit start makes each show enter from the given offset, wherever the element was
        // before.
        Finish(m.rectTransform.TweenAnchoredPosition(Vector2.Zero, m.duration).From(from), m, settledEase: settledEase);
    }

    /// <summary>
    /// No start is given, so the element leaves from its present position; a hide that interrupts a
    /// MoveIn turns back from the point reached.
    /// </summary>
    private static void MoveOut(AnimanionImageRectUIModel m, Vector2 to, bool settledEase = false)
    {
        Stop(m.rectTransform);
        Finish(m.rectTransform.TweenAnchoredPosition(to, m.duration), m, settledEase: settledEase);
    }

    /// <summary>
    /// A hide builds the same two tweens as a show and then plays both backwards, so a change to
    /// the show changes the hide as well. Only the scale tween carries the completion; the fade is
    /// left out when there is no image.
    /// </summary>
    private static void FadeScale(AnimanionImageRectUIModel m, bool backwards)
    {
        var rect = m.rectTransform;
        var image = m.image;
        Stop(rect, image);
        if (image != null)
        {
            var fade = Second(image.TweenAlpha(1f, m.duration).From(0f), m, white: image);
            if (backwards) fade.PlayBackwards();
        }
        // The start is relative to the present scale: from 1 it becomes 5, and the tween brings it
        // back to 1.
        if (rect != null) rect.LocalScale *= 5f;
        var scale = Finish(rect.TweenScale(1f, m.duration), m);
        if (backwards) scale.PlayBackwards();
    }

    private static void RollingLeftToCenter(AnimanionImageRectUIModel m, bool backwards)
    {
        var rect = m.rectTransform;
        Stop(rect);
        // the angle is kept apart: a rotation read back forgets whole turns
        var turned = (rect?.LocalEulerAngles ?? Vector3.Zero) + new Vector3(0, 0, 1000);
        // The offset is the screen's width and not the root's, so this kind moves even without a
        // live root. The turn, not this move, carries the completion.
        var move = Second(rect.TweenAnchoredPosition(Vector2.Zero, m.duration).From(new Vector2(-Screen.Width, 0)), m);
        var turn = Finish(rect.TweenRotation(Vector3.Zero, m.duration).From(turned), m);
        if (!backwards) return;
        move.PlayBackwards();
        turn.PlayBackwards();
    }

    private static void Shake(AnimanionImageRectUIModel m)
    {
        var rect = m.rectTransform;
        Stop(rect);
        // Show and hide share this shake. Only the z axis has strength, so the element rocks in
        // its own plane, and the model's delay is skipped.
        Finish(rect.ShakeRotation(m.duration, new Vector3(0, 0, 180), vibrato: 3, randomness: -180, fadeOut: false), m, delay: false);
    }

    // ---- helpers -------------------------------------------------------------------------------

    /// <summary>Give the tween the model's settings and the completion step.</summary>
    private static Tween Finish(Tween tween, AnimanionImageRectUIModel m, bool delay = true, bool settledEase = false) =>
        Configure(tween, m, delay, settledEase).OnComplete(() => Complete(m));

    /// <summary>A tween beside the one that completes: the model's settings, no completion.</summary>
    private static Tween Second(Tween tween, AnimanionImageRectUIModel m, Graphic white = null)
    {
        // the fades of the two-tween kinds work on a white graphic
        if (white != null) white.Color = Color.White.WithAlpha(white.Color.A);
        // The delay stays on so that this tween starts together with its partner; the callers that
        // pair the two leave it on in Finish as well.
        return Configure(tween, m, true, false);
    }

    private static Tween Configure(Tween tween, AnimanionImageRectUIModel m, bool delay, bool settledEase)
    {
        if (delay) tween.SetDelay(m.delay);
        // Only BottomToCenter and RightToCenter ask for the ease with the two extra arguments.
        return settledEase ? tween.SetEase(m.ease, 1f, 0f) : tween.SetEase(m.ease);
    }

    /// <summary>
    /// A missing image arrives as an array holding one null, which the loop skips, so callers need
    /// no check of their own.
    /// </summary>
    private static void Stop(params object[] targets)
    {
        foreach (var t in targets)
            if (t != null) Tweens.KillTweensOf(t);
    }

    private static float RootWidth(AnimanionImageRectUIModel m) =>
        m.rootRectTransform.IsAlive() ? m.rootRectTransform.Rect.Width : 0f;

    /// <summary>
    /// A missing or destroyed element counts as height 0, which makes the hide's target zero.
    /// </summary>
    private static float Height(RectTransform rect) => rect.IsAlive() ? rect.Rect.Height : 0f;

    /// <summary>
    /// An exception from a model's callback is logged and goes no further, so it stops neither the
    /// start of the tween nor the animator step that follows.
    /// </summary>
    private static void Run(Action action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception("AnimanionImageRectUICommand callback", e);
        }
    }

    /// <summary>The element's place in the object tree, root first ("Screen/Panel/Bottom").</summary>
    private static string ScenePath(Transform t)
    {
        var sb = new StringBuilder(t.GameObject.Name);
        // Climbs from the element to the root and puts each parent's name in front: "Bottom", then
        // "Panel/Bottom", then "Screen/Panel/Bottom".
        for (var p = t.Parent; p != null; p = p.Parent) sb.Insert(0, p.GameObject.Name + "/");
        return sb.ToString();
    }
}
