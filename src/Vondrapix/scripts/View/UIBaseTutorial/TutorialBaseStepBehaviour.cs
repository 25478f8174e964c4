using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;

namespace Vondrapix.View.UIBaseTutorial;

/// <summary>
/// One step of a tutorial template. The view deactivates it on load and then drives it:
/// Show (activate, play the entrance) → Hide (OnStartHide, exit; when it ends the object is
/// deactivated and the step counts as shown for this run). The shown flag is stored under
/// <see cref="StepId"/> only when the whole tutorial ends.
/// </summary>
public class TutorialBaseStepBehaviour : Behaviour
{
    public string StepId = "Tutorial_";
    public float waitLoadTime;
    public string ShowAfterEventName = "";
    public string ShowAfterStepId = "";
    public string HideAfterEventName = "";
    public UiEvent OnStartHide = new();
    public bool IsEndOnTap = true;
    public bool IsShowAfterRestartApp;
    public bool IsCanBeHardStoped;
    public float MinShowTime;
    public bool? _isStepShowed;

    public bool IsStepShowed
    {
        get
        {
            _isStepShowed ??= !IsShowAfterRestartApp && !string.IsNullOrEmpty(StepId) && Prefs.GetInt(StepId) != 0;
            return _isStepShowed.Value;
        }
    }

    public void SetShowed()
    {
        if (IsShowAfterRestartApp || string.IsNullOrEmpty(StepId)) return;
        Prefs.SetInt(StepId, 1);
        Prefs.Save();
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        GetComponent<UIBaseAnimationsBehaviour>()?.PanelShow(null);
    }

    /// <summary>Start hiding; <paramref name="act"/> runs once the step has finished. Answers the hide duration.</summary>
    public virtual float Hide(Action act)
    {
        OnStartHide?.Invoke();
        var animations = GetComponent<UIBaseAnimationsBehaviour>();
        // an inactive step could not run its exit routine, and would never finish
        if (animations == null || !GameObject.ActiveInHierarchy)
        {
            Finish(act);
            return 0f;
        }
        animations.PanelHide(() => Finish(act));
        return animations.animationTime;
    }

    private void Finish(Action act)
    {
        GameObject.SetActive(false);
        _isStepShowed = true;
        act?.Invoke();
    }
}
