using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Services.CoroutineExecutor;
using Vondrapix.Services.Sound;

namespace Vondrapix.View;

/// <summary>
/// Base of every screen view. Registers with the context when its object starts (after the open
/// command has set <see cref="EventData"/>); the paired mediator then calls the view's LoadView.
/// </summary>
public abstract class BaseView : Engine.Mvcs.View
{
    [Inject] public EventBus dispatcher { get; set; }
    [Inject] public Services.Localization.ILocalization texts { get; set; }
    [Inject] public IExecutor Executer { get; set; }

    /// <summary>The argument the screen was opened with.</summary>
    public object EventData { get; set; }

    /// <summary>Replace the button's run-time listeners with one that plays the button sound, then runs the action.</summary>
    public virtual void AddListenerToButton(Button button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SFXManager.PlaySFX("menu_button_3");
            action?.Invoke();
        });
    }

    public void AddListenerToToggle(Toggle toggle, Action<bool> action)
    {
        if (toggle == null)
        {
            Engine.Logging.Log.Error("Button - NULL");
            return;
        }
        toggle.OnValueChanged.RemoveAllListeners();
        if (action != null) toggle.OnValueChanged.AddListener(action);
    }

    /// <summary>Play the entrance (when the screen has one), then run <paramref name="done"/>.</summary>
    public void Show(Action done)
    {
        var animations = Animations;
        if (animations != null) animations.PanelShow(done);
        else done?.Invoke();
    }

    /// <summary>Play the exit (when the screen has one), then run <paramref name="done"/>.</summary>
    public void Hide(Action done)
    {
        var animations = Animations;
        if (animations != null) animations.PanelHide(done);
        else done?.Invoke();
    }

    protected UIBaseAnimationsBehaviour Animations => GetComponent<UIBaseAnimationsBehaviour>();
}
