/*
 * Shows loading progress and finishes once, whoever reports the end. LoadView resets the state,
 * reads an optional CreateLoadingModel from EventData, subscribes to the dispatcher and starts at
 * 0%. Values arrive through OnUpdateValue or the FakeLoading coroutine, and both go through
 * UpdateValue. The finish event, which the skip button also sends, and the end of FakeLoading meet
 * in OnFinishLoading, where _finishing lets only the first one through.
 */
using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.View.UI.UILoadingScreen;

/// <summary>
/// A percentage and a progress bar, fed by E_UpdateLoadingValue (0..1) or by a timed fake progress
/// when opened with a <see cref="CreateLoadingModel"/> asking for one. The first E_FinishLoading
/// hides the screen, runs the model's action and closes "Prefabs/UI/UILoadingScreen"; later ones
/// are ignored.
/// </summary>
public class UILoadingScreenView : BaseView
{
    public const string ScreenPath = "Prefabs/UI/UILoadingScreen";

    public UiText percentText;
    public Slider percentSlider;
    public float fakeTimeLoading = 3f;
    public Button skipLoadingButton;
    public CreateLoadingModel loadingModel;

    private bool _finishing;
    private Routine _fakeLoading;
    private EventListener _onUpdateValue;
    private PlainListener _onFinishLoading;

    public void LoadView()
    {
        _finishing = false;
        AddListenerToButton(skipLoadingButton, () => dispatcher.Dispatch(EventGlobal.E_FinishLoading));
        skipLoadingButton?.GameObject.SetActive(false);
        if (EventData is CreateLoadingModel model)
        {
            loadingModel = model;
            fakeTimeLoading = model.fakeLoadingTime;
            if (model.isFakeLoading) _fakeLoading = StartCoroutine(FakeLoading());
        }
        _onUpdateValue ??= OnUpdateValue;
        _onFinishLoading ??= OnFinishLoading;
        dispatcher.AddListener(EventGlobal.E_UpdateLoadingValue, _onUpdateValue);
        dispatcher.AddListener(EventGlobal.E_FinishLoading, _onFinishLoading);
        UpdateValue(0f);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onUpdateValue != null) dispatcher?.RemoveListener(EventGlobal.E_UpdateLoadingValue, _onUpdateValue);
        if (_onFinishLoading != null) dispatcher?.RemoveListener(EventGlobal.E_FinishLoading, _onFinishLoading);
    }

    /// <summary>Show a progress of 0..1: the text as a truncated percentage, the bar as the clamped value.</summary>
    public void UpdateValue(float value)
    {
        // NaN is caught first because Math.Clamp would pass it on to the int cast. A value of
        // 0.437 shows 43%, and 1.5 shows 100%.
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (percentText != null) percentText.Text = string.Format("{0}%", (int)(v * 100f));
        if (percentSlider != null) percentSlider.Value = v;
    }

    public void OnUpdateValue(BusEvent e)
    {
        // The payload must be a boxed float; an int or a double is ignored.
        if (e?.data is float value) UpdateValue(value);
    }

    public void OnFinishLoading()
    {
        if (_finishing) return;
        _finishing = true;
        if (_fakeLoading != null) StopCoroutine(_fakeLoading);
        _fakeLoading = null;
        Hide(() =>
        {
            // A throwing action is logged and goes no further, so the destroy request below is
            // still sent.
            try
            {
                loadingModel?.onFinishLoading?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception("Loading screen: the finish action failed", e);
            }
            dispatcher.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, ScreenPath);
        });
    }

    private IEnumerator FakeLoading()
    {
        var elapsed = 0f;
        // Lets a frame pass first, so LoadView can finish and set its 0% before any progress
        // arrives.
        yield return null;
        // A time of zero or less skips the loop, which avoids a division by zero and ends the
        // loading after that one frame. The last step may overshoot, such as 3.02 of 3 s, and
        // UpdateValue clamps it to 100%.
        while (elapsed < fakeTimeLoading)
        {
            elapsed += GameTime.DeltaTime;
            UpdateValue(elapsed / fakeTimeLoading);
            yield return null;
        }
        // Cleared before the call, so OnFinishLoading does not try to stop the routine it is
        // running in.
        _fakeLoading = null;
        OnFinishLoading();
    }
}
