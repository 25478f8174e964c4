/*
 * Shows the result of a lost Jumper round and lets the player leave it once. LoadView fills the
 * picture and count from EventData, logs the loss and subscribes to the back key, which RemoveView
 * undoes. The buttons and the back key end in OnRestartButton or OnHomeButton; both check and set
 * _done, so the first choice wins and later taps do nothing. What follows a choice runs in the
 * Hide callback.
 */
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIJumperGameOver;

/// <summary>The game-over screen: tokens collected, restart in the same world, or home.</summary>
public class UIJumperGameOverView : BaseView
{
    public Button homeButton;
    public Button restartButton;
    public UiText TokensCollected;
    public Image TokenLogo;
    private PlainListener _onBack;
    private bool _done;

    public void LoadView()
    {
        _done = false;
        AddListenerToButton(homeButton, OnHomeButton);
        AddListenerToButton(restartButton, OnRestartButton);
        // A payload of any other type leaves the text and logo as they were; a pair holding 7
        // shows "7/10".
        if (EventData is ValueTuple<Sprite, int> pair)
        {
            if (TokensCollected != null) TokensCollected.Text = string.Format("{0}/10", pair.Item2);
            if (TokenLogo != null) TokenLogo.Sprite = pair.Item1;
        }
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent,
            new LogEventCommand.EventInfo(StarCollector.IsInnerGame ? "JumperMapLose" : "JumperLose"));
        // Created once and kept, so RemoveView hands back the very delegate that was added.
        _onBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onBack);
        Show(null);
    }

    public void RemoveView() => dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onBack);

    public void OnRestartButton()
    {
        if (_done) return;
        _done = true;
        SFXManager.PlaySFX("play_button");
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, UIScreenResourcePath.UIJumperGameOver);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_GameRestart);
        });
    }

    public void OnHomeButton()
    {
        if (_done) return;
        _done = true;
        SFXManager.PlaySFX("button_main");
        Hide(() => JumperNavigation.GoHome(dispatcher));
    }

    public void OnAppBackButton() => OnHomeButton();
}
