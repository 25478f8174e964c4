using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIEmail;

/// <summary>
/// A popup after a support message: both of its buttons and the back key close it, and only it.
/// Opened with an action as its argument, it runs that action once it has closed.
/// </summary>
public abstract class UIEmailResultView : ClosableView
{
    public Button closeButton;
    public Button okButton;

    protected abstract string PrefabPath { get; }

    public void LoadView()
    {
        AddListenerToButton(closeButton, OnBackButton);
        AddListenerToButton(okButton, OnBackButton);
        ListenBackKey();
        Show(null);
    }

    public void RemoveView()
    {
        StopBackKey();
    }

    public override void OnBackButton()
    {
        if (!BeginClose()) return;
        SFXManager.PlaySFX("button");
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
            (EventData as Action)?.Invoke();
        });
    }
}
