/*
 * Shows the progress over the whole map on the Slider of the same object. Progress computes the
 * value from Prefs; Start sets the range and jumps to it, while a later E_UpdateHeightSlider
 * glides there in one second. The listener is added in Start and taken off in OnDestroy.
 */
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIMap;

/// <summary>The overall map progress (three steps per level) on the slider of its object; refreshed by E_UpdateHeightSlider.</summary>
public class UIHeightSlider : Behaviour
{
    public int MaxCount = 30;
    private Slider _slider;

    /// <summary>3 per completed level plus the state of the level being played.</summary>
    public static int Progress()
    {
        var done = Prefs.GetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, 0);
        // The number of completed levels is also the zero-based index of the level in play: 4
        // completed and state 2 give 14. From 10 on no level state is read, so 10 gives 30, the
        // default MaxCount.
        return 3 * done + (done <= 9 ? Prefs.GetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + done, 0) : 0);
    }

    protected override void Start()
    {
        _slider = GetComponent<Slider>();
        if (_slider != null)
        {
            _slider.MaxValue = MaxCount;
            _slider.MinValue = 0;
            _slider.Value = Progress();
        }
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_UpdateHeightSlider, (PlainListener)OnUpdateSlider);
    }

    protected override void OnDestroy()
    {
        MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_UpdateHeightSlider, (PlainListener)OnUpdateSlider);
    }

    public void OnUpdateSlider()
    {
        if (_slider == null) return;
        var slider = _slider;
        // A glide still running is ended first, so two of them do not write Value at the same
        // time.
        Tweens.KillTweensOf(slider);
        Tweens.To(() => slider.Value, v => slider.Value = v, Progress(), 1f).SetTarget(slider);
    }

    public void UpdateSlider(float value)
    {
        if (_slider != null) _slider.Value = value;
    }
}
