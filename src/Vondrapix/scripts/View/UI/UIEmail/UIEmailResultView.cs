using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIEmail;

/// <summary>
/// A popup after a support message: both of its buttons and the back key close it, and only it.
/// Opened with an action as its argument, it runs that action once it has closed.
/// </summary>
public abstract class UIEmailResultView : BaseView
{
    public Button closeButton;
    public Button okButton;

    private bool _closing;
    private PlainListener _onAppBack;

    protected abstract string PrefabPath { get; }

    public void LoadView()
    {
        _closing = false;
        AddListenerToButton(closeButton, OnBackButton);
        AddListenerToButton(okButton, OnBackButton);
        _onAppBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnBackButton()
    {
        if (_closing) return;
        _closing = true;
        SFXManager.PlaySFX("button");
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
            (EventData as Action)?.Invoke();
        });
    }

    public void OnAppBackButton()
    {
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }
}
