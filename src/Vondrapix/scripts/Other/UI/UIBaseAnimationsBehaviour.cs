/*
 * Runs two separate pairs of screen transitions, each as a coroutine that waits animationTime and
 * then calls back. PanelShow and PanelHide fade the canvas groups, switch their input and share
 * PanelRoutine, which sends one slide request per living edge or popup anchor over the event bus.
 * ShowAll and HideAll share AllRoutine, which tweens the position of allAnchor directly and leaves
 * the groups alone. Fades, slides and waits use the same animationTime, so the callback is timed
 * to the end of the motion.
 */
using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Sound;
using ActionType = Vondrapix.Models.AnimanionImageRectUIModel.ActionType;
using AnimationType = Vondrapix.Models.AnimanionImageRectUIModel.AnimationType;
using AnimatorState = Vondrapix.Models.AnimanionImageRectUIModel.AnimatorState;

namespace Vondrapix.Other.UI;

/// <summary>
/// A screen's entrance and exit: fades its canvas groups, slides its anchors through
/// E_UIAnimationImageRectUI, plays one interface sound and calls back after <see cref="animationTime"/>.
/// The routine lives on this object: destroyed or deactivated before then, no callback comes.
/// A hiding screen takes no input, so a quick second tap cannot act on it.
/// The close command reads <see cref="IsDestroyTime"/> and <see cref="animationTime"/> to destroy
/// the screen only after its exit.
/// </summary>
public class UIBaseAnimationsBehaviour : Behaviour
{
    /// <summary>
    /// Only ShowAll and HideAll use it. None has no branch of its own: it acts as Right when
    /// showing and as Left when hiding.
    /// </summary>
    public enum BaseAnimationsShowHideSetings
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    public GameObject bottomAnchor;
    public GameObject topAnchor;
    public GameObject popupAnchor;
    public GameObject leftAnchor;
    public GameObject rightAnchor;
    public RectTransform allAnchor;
    public List<CanvasGroup> canvasGroups = new();
    /// <summary>
    /// Raised by PanelShow alone, before its routine starts and so ahead of the slide requests;
    /// ShowAll does not raise it.
    /// </summary>
    public UiEvent OnShowEvent = new();
    public float animationTime = 0.5f;
    public bool IsDestroyTime;
    public BaseAnimationsShowHideSetings LeftRigh = BaseAnimationsShowHideSetings.None;

    public void PanelShow(Action onAnimationEnd)
    {
        foreach (var group in canvasGroups)
        {
            if (!group.IsAlive()) continue;
            SetTakesInput(group, true);
            // A fade still running from PanelHide would pull alpha towards 0 against the new one,
            // so it is killed before alpha is reset.
            Tweens.KillTweensOf(group);
            group.Alpha = 0;
            group.TweenAlpha(1f, animationTime);
        }
        OnShowEvent?.Invoke();
        StartCoroutine(PanelRoutine(ActionType.Show, onAnimationEnd));
    }

    /// <summary>
    /// Fades from the current alpha, not from 1, so hiding halfway through a show does not flash.
    /// Input stays off until the next PanelShow.
    /// </summary>
    public void PanelHide(Action onAnimationEnd)
    {
        foreach (var group in canvasGroups)
        {
            if (!group.IsAlive()) continue;
            SetTakesInput(group, false);
            Tweens.KillTweensOf(group);
            group.TweenAlpha(0f, animationTime);
        }
        StartCoroutine(PanelRoutine(ActionType.Hide, onAnimationEnd));
    }

    /// <summary>Slide the whole panel in; <paramref name="leftRight"/> is the way the user goes, content comes from the other side.</summary>
    public void ShowAll(BaseAnimationsShowHideSetings leftRight, Action onAnimationEnd) =>
        StartCoroutine(AllRoutine(true, leftRight, onAnimationEnd));

    public void HideAll(BaseAnimationsShowHideSetings leftRight, Action onAnimationEnd) =>
        StartCoroutine(AllRoutine(false, leftRight, onAnimationEnd));

    private static void SetTakesInput(CanvasGroup group, bool on)
    {
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    private IEnumerator PanelRoutine(ActionType action, Action onAnimationEnd)
    {
        var hide = action == ActionType.Hide;
        Slide(bottomAnchor, AnimationType.BottomToCenter, Ease.InOutQuint, action);
        Slide(topAnchor, AnimationType.UpToCenter, Ease.InOutQuint, action);
        // The popup's sound takes precedence over the edge slide sound; a screen with canvas
        // groups only is silent.
        if (popupAnchor.IsAlive())
        {
            SFXManager.PlaySFX(hide ? "window_dissappear" : "window_appear");
            // The popup changes its animation type as well as its ease on hiding, while the edge
            // anchors keep theirs and rely on the action to tell show from hide.
            if (hide) Slide(popupAnchor, AnimationType.TopToBottom, Ease.InBack, action);
            else Slide(popupAnchor, AnimationType.BottomToCenter, Ease.OutBack, action);
        }
        else if (topAnchor.IsAlive() || bottomAnchor.IsAlive() || leftAnchor.IsAlive() || rightAnchor.IsAlive())
        {
            SFXManager.PlaySFX("interface_slide_out");
        }
        Slide(leftAnchor, AnimationType.LeftToCenter, Ease.InOutQuint, action);
        Slide(rightAnchor, AnimationType.RightToCenter, Ease.InOutQuint, action);
        yield return new WaitForSeconds(animationTime);
        onAnimationEnd?.Invoke();
    }

    private void Slide(GameObject anchor, AnimationType kind, Ease ease, ActionType action)
    {
        if (!anchor.IsAlive()) return;
        var model = new AnimanionImageRectUIModel(anchor, kind, animationTime, 0f, ease, action, AnimatorState.None);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_UIAnimationImageRectUI, model);
    }

    private IEnumerator AllRoutine(bool isShow, BaseAnimationsShowHideSetings leftRight, Action onAnimationEnd)
    {
        if (isShow) SFXManager.PlaySFX("window_slide_out");
        // Without a living allAnchor the routine ends here and onAnimationEnd is not called,
        // unlike PanelRoutine, which calls back even with no anchors.
        if (!allAnchor.IsAlive()) yield break;
        var w = allAnchor.Rect.Width;
        Tweens.KillTweensOf(allAnchor);
        if (isShow)
        {
            // With a width of 1080, showing Left starts at x = -1080 and showing Right at 1080.
            // Hiding Left ends at 1080 and hiding Right at -1080, so two screens given the same
            // side travel in the same direction.
            allAnchor.AnchoredPosition = new Vector2(leftRight == BaseAnimationsShowHideSetings.Left ? -w : w, 0);
            allAnchor.TweenAnchoredPosition(Vector2.Zero, animationTime);
        }
        else
        {
            allAnchor.AnchoredPosition = Vector2.Zero;
            allAnchor.TweenAnchoredPosition(new Vector2(leftRight == BaseAnimationsShowHideSetings.Right ? -w : w, 0), animationTime);
        }
        yield return new WaitForSeconds(animationTime);
        onAnimationEnd?.Invoke();
    }
}
