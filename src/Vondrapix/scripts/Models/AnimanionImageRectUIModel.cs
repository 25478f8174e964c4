/*
 * Collects the parts and timings of one UI animation and plays nothing itself. One constructor
 * looks the parts up on a GameObject, the other takes them from the caller; both then seek the
 * root rectangle and let LogMissingParts report what is absent. A missing part is logged, not
 * thrown, so code that plays the model must be ready for null parts.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Models;

/// <summary>
/// Payload of E_UIAnimationImageRectUI: which UI element to animate, how, and what to run after.
/// Built from the element's object (its components are looked up) or from its parts.
/// </summary>
public class AnimanionImageRectUIModel
{
    public enum AnimationType
    {
        Scale = 0,
        BottomToTop = 1,
        TopToBottom = 2,
        Fade = 3,
        LeftToCenter = 4,
        DownToCenter = 5,
        UpToCenter = 6,
        Rolling = 7,
        FadeScale = 8,
        RollingLeftToCenter = 9,
        Shake = 10,
        BottomToCenter = 11,
        RightToCenter = 12,
        FadeToCurrent = 13,
    }

    public enum ActionType
    {
        Show = 0,
        Hide = 1,
    }

    public enum AnimatorState
    {
        None = 0,
        PreDisable = 1,
        PreEnable = 2,
        PostEnable = 3,
        PostDisable = 4,
        DisableAndReenableAfter = 5,
        EnableAndRedisableAfter = 6,
    }

    public RectTransform rectTransform;
    public Graphic image;
    public float duration = 0.25f;
    public float delay;
    public Ease ease = Ease.Linear;
    public AnimationType animationType = AnimationType.Scale;
    public ActionType actionType = ActionType.Show;
    public AnimatorState animState = AnimatorState.None;
    public Animator animator;
    /// <summary>
    /// Neither constructor takes these two callbacks, so they stay null unless the creator sets
    /// them afterwards.
    /// </summary>
    public Action PostProcessAnimator;
    public Action PreProcessAnimator;

    /// <summary>The rectangle of the element's root (the canvas); its width sets the side offsets.</summary>
    public RectTransform rootRectTransform;

    public AnimanionImageRectUIModel(GameObject uiObject, AnimationType animationType, float duration, float delay, Ease ease,
        ActionType actionType, AnimatorState animState)
    {
        if (!uiObject.IsAlive())
        {
            // The arguments are dropped here: the parts stay null and the settings keep their
            // defaults, such as Scale over 0.25 seconds.
            Log.Error("AnimanionImageRectUIModel uiObject == NULL");
            return;
        }
        rectTransform = uiObject.RectTransform;
        image = uiObject.GetComponent<Graphic>();
        animator = uiObject.GetComponent<Animator>();
        this.animationType = animationType;
        this.duration = duration;
        this.delay = delay;
        this.ease = ease;
        this.actionType = actionType;
        this.animState = animState;
        // A root with a plain Transform makes the cast null, and the canvas found among the
        // parents is used instead; without one the field stays null.
        rootRectTransform = uiObject.Transform.Root as RectTransform ?? uiObject.GetComponentInParent<Canvas>()?.RectTransform;
        LogMissingParts();
    }

    /// <summary>
    /// Takes no animator or state, so animator stays null, animState stays None, and the missing
    /// animator is logged as a warning.
    /// </summary>
    public AnimanionImageRectUIModel(RectTransform rectTransform, Graphic image, AnimationType animationType, float duration, float delay,
        Ease ease, ActionType actionType)
    {
        this.rectTransform = rectTransform;
        this.image = image;
        this.animationType = animationType;
        this.duration = duration;
        this.delay = delay;
        this.ease = ease;
        this.actionType = actionType;
        rootRectTransform = rectTransform.IsAlive() ? rectTransform.Root as RectTransform : null;
        LogMissingParts();
    }

    /// <summary>
    /// A missing rectTransform is an error, while a missing image or animator only gets a warning,
    /// since an element may have neither.
    /// </summary>
    private void LogMissingParts()
    {
        if (!rectTransform.IsAlive()) Log.Error("AnimanionImageRectUIModel rectTransform== NULL");
        if (!image.IsAlive()) Log.Warning("AnimanionImageRectUIModel image== NULL");
        if (!animator.IsAlive()) Log.Warning("AnimanionImageRectUIModel animator== NULL");
    }
}
