/*
 * Waits over a paused round until the player continues or goes home. LoadView connects the buttons
 * and the back key, and the first choice sets _done, so a second tap or a back key after it does
 * nothing. Continuing requests the destruction of this screen and then sends E_JumperGameUnPause;
 * going home leaves through JumperNavigation and sends no unpause from here.
 */
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.JumpGame;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIJumperPause;

/// <summary>The pause screen: continue, or home (the back key goes home too).</summary>
public class UIJumperPauseView : BaseView
{
    public Button HomeButton;
    public Button ContinueButton;
    private PlainListener _onBack;
    private bool _done;

    public void LoadView()
    {
        // Cleared on each load, since a view loaded again would otherwise ignore both choices.
        _done = false;
        AddListenerToButton(HomeButton, OnBackButton);
        AddListenerToButton(ContinueButton, OnPlayButton);
        _onBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onBack);
        Show(null);
    }

    public void RemoveView() => dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onBack);

    public void OnPlayButton()
    {
        if (_done) return;
        _done = true;
        SFXManager.PlaySFX("play_button");
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, UIScreenResourcePath.UIJumperPause);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_JumperGameUnPause);
    }

    public void OnBackButton()
    {
        if (_done) return;
        _done = true;
        SFXManager.PlaySFX("button_main");
        JumperNavigation.GoHome(dispatcher);
    }

    public void OnAppBackButton() => OnBackButton();
}
