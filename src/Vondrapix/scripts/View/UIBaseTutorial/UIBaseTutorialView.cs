using System.Collections;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;

namespace Vondrapix.View.UIBaseTutorial;

/// <summary>
/// A tutorial screen whose children are its steps. LoadView deactivates every step and wires each
/// one to its show events, "Start" and the step chain; then one step at a time is current. A close
/// (tap, tap button or hide event, after the step's MinShowTime) hides the current step and shows
/// its successor. When every step is done the end event is dispatched as a plain string, every
/// step is stored as shown and the screen destroys itself; that also happens when the last
/// animated step finishes hiding, so no invisible overlay is left behind.
/// </summary>
public class UIBaseTutorialView : BaseView
{
    public const string OnViewLoadEventName = "Start";

    public Button tapButton;
    public string onTutorialEndEventName = "EndBaseTutorial";

    public List<TutorialBaseStepBehaviour> _tutorialSteps = new();
    public List<(object Key, PlainListener Listener)> _addedEvents = new();
    public Dictionary<string, TutorialBaseStepBehaviour> _nextStep = new();
    public (object Key, PlainListener Listener)? _hideEvent;
    public float _showStepTime;
    public TutorialBaseStepBehaviour _currentStep;
    public bool isStepLoading;

    private bool _ended;

    public virtual void LoadView()
    {
        _ended = false;
        _currentStep = null;
        isStepLoading = false;
        _tutorialSteps = GetComponentsInChildren<TutorialBaseStepBehaviour>(true).ToList();
        LoadSteps();
        if (IsAllTutorialShowed())
        {
            _ended = true;
            DispatchEndEvent();
            EngineObject.Destroy(GameObject, 0.5f);
        }
        if (tapButton != null) AddListenerToButton(tapButton, () => CloseStep(out _));
    }

    public virtual void RemoveView()
    {
        RemoveHideListener();
        foreach (var (key, listener) in _addedEvents) dispatcher?.RemoveListener(key, listener);
        _addedEvents.Clear();
    }

    public virtual bool IsAllTutorialShowed() => _tutorialSteps.All(s => s == null || s.IsStepShowed);

    public virtual void OnStepShowed() { }

    public virtual void OnAllTutorialShowed() { }

    public virtual void OnStepClosed(TutorialBaseStepBehaviour step) { }

    public virtual void OnUpdate() { }

    public static object GetEventGlobal(string name) => EventNameParser.GetEventGlobal(name);

    private void LoadSteps()
    {
        _addedEvents = new List<(object, PlainListener)>();
        _nextStep = new Dictionary<string, TutorialBaseStepBehaviour>();
        foreach (var step in _tutorialSteps)
        {
            step.GameObject.SetActive(false);
            if (step.IsStepShowed) continue;
            foreach (var name in (step.ShowAfterEventName ?? "").Split(';'))
            {
                if (name == OnViewLoadEventName)
                {
                    ShowStep(step);
                    break;
                }
                if (name.Length == 0) continue;
                var key = GetEventGlobal(name);
                var target = step;
                PlainListener listener = () =>
                {
                    if (target != _currentStep && !target.IsStepShowed) ShowStep(target);
                };
                dispatcher.AddListener(key, listener);
                _addedEvents.Add((key, listener));
            }
            foreach (var id in (step.ShowAfterStepId ?? "").Split(';'))
            {
                if (id.Length == 0) continue;
                if (!_nextStep.TryAdd(id, step))
                    Log.Warning($"Tutorial '{GameObject.Name}': step id '{id}' is already followed by '{_nextStep[id].Name}'; '{step.Name}' ignores it");
            }
        }
    }

    public void ShowStep(TutorialBaseStepBehaviour step)
    {
        if (step == null || step.IsStepShowed || isStepLoading || _ended) return;
        if (!CloseStep(out var wait)) return;
        if (_ended) return;
        isStepLoading = true;
        wait += step.waitLoadTime;
        if (wait < 0.1f) ShowNow(step);
        else StartCoroutine(ShowLater(step, wait));
    }

    private IEnumerator ShowLater(TutorialBaseStepBehaviour step, float wait)
    {
        yield return new WaitForSeconds(wait);
        ShowNow(step);
    }

    private void ShowNow(TutorialBaseStepBehaviour step)
    {
        _showStepTime = Engine.Time.GameTime.UnscaledTime;
        _currentStep = step;
        step.Show();
        if (!string.IsNullOrEmpty(step.HideAfterEventName))
        {
            var key = GetEventGlobal(step.HideAfterEventName);
            PlainListener listener = () =>
            {
                if (_currentStep != step) return;
                if (step.IsCanBeHardStoped) CloseStepHard();
                else CloseStep(out _);
            };
            dispatcher.AddListener(key, listener);
            _hideEvent = (key, listener);
        }
        OnStepShowed();
        isStepLoading = false;
    }

    /// <summary>Close the current step (not before its MinShowTime); answers whether another step may be shown now.</summary>
    public bool CloseStep(out float waitTime)
    {
        waitTime = 0f;
        if (_ended) return false;
        if (_currentStep != null && Engine.Time.GameTime.UnscaledTime < _showStepTime + _currentStep.MinShowTime) return false;
        return CloseCurrent(ref waitTime);
    }

    /// <summary>Close the current step at once, whatever its MinShowTime.</summary>
    public void CloseStepHard()
    {
        if (_currentStep == null || _ended) return;
        var ignored = 0f;
        CloseCurrent(ref ignored);
    }

    public void CloseStepOnTap()
    {
        if (tapButton == null && _currentStep != null && _currentStep.IsEndOnTap) CloseStep(out _);
    }

    private bool CloseCurrent(ref float waitTime)
    {
        RemoveHideListener();
        var closed = _currentStep;
        _currentStep = null;
        if (closed != null)
        {
            var synchronous = true;
            waitTime = closed.Hide(() =>
            {
                if (!synchronous) OnStepHidden();
            });
            synchronous = false;
            OnStepClosed(closed);
            if (!string.IsNullOrEmpty(closed.StepId) && _nextStep.TryGetValue(closed.StepId, out var next))
            {
                ShowStep(next);
                // a successor already shown comes up no more: go on as if there were no chain
                if (_currentStep != null || isStepLoading || _ended) return false;
            }
        }
        if (!IsAllTutorialShowed()) return true;
        EndTutorial();
        return true;
    }

    // A step that finished its exit animation may have been the last one: end then, not on a later tap.
    private void OnStepHidden()
    {
        if (_ended || !this.IsAlive() || _currentStep != null || isStepLoading) return;
        if (IsAllTutorialShowed()) EndTutorial();
    }

    private void EndTutorial()
    {
        if (_ended) return;
        _ended = true;
        OnAllTutorialShowed();
        foreach (var step in _tutorialSteps) step?.SetShowed();
        DispatchEndEvent();
        EngineObject.Destroy(GameObject);
    }

    private void DispatchEndEvent()
    {
        if (onTutorialEndEventName == null)
        {
            Log.Warning($"Tutorial '{GameObject.Name}' has no end event name");
            return;
        }
        dispatcher?.Dispatch((object)onTutorialEndEventName);
    }

    private void RemoveHideListener()
    {
        if (_hideEvent is { } hide) dispatcher?.RemoveListener(hide.Key, hide.Listener);
        _hideEvent = null;
    }

    protected override void Update()
    {
        if (PrimaryPointerDown()) CloseStepOnTap();
        OnUpdate();
    }

    private static bool PrimaryPointerDown() =>
        Input.GetMouseButtonDown(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);
}
