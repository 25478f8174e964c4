/*
 * Keeps the token counter and its bar in step with the running round and offers the pause.
 * LoadView subscribes to the back key, token and death events, resets the display, and then either
 * opens the hint or asks for the greeting; RemoveView drops the subscriptions and the running
 * tween. A token event carries the new total, not an increment, and OnTokenCollected copies it to
 * _currentTokensAmount, the label and the bar.
 */
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIJumperHUD;

/// <summary>The round's HUD: tokens out of ten with a bar, and the pause button; the first game of a run opens the hint.</summary>
public class UIJumperHUDView : BaseView
{
    /// <summary>
    /// A float, so that n / TokensNeededAmount is no integer division: 3 tokens give 0.3, not 0. In
    /// the label it still prints as "10".
    /// </summary>
    public const float TokensNeededAmount = 10.0f;

    public Button PauseButton;
    public UiText CollectedTokens;
    public Image TokensLogo;
    public Image ProgressFilling;

    public int _currentTokensAmount;
    private Tween _progressTween;
    private PlainListener _onBack, _onDie;
    private EventListener _onToken;

    public void LoadView()
    {
        AddListenerToButton(PauseButton, OnPauseButton);
        _onBack ??= OnAppBackButton;
        _onToken ??= e => OnTokenCollected(e.data);
        _onDie ??= OnDie;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onBack);
        dispatcher?.AddListener(EventGlobal.E_Jumper_OnTokenCollected, _onToken);
        _currentTokensAmount = 0;
        ShowCount(0);
        if (ProgressFilling != null) ProgressFilling.FillAmount = 0;
        // The hint sends the greeting itself when it is removed, so the HUD sends it only when no
        // hint opens.
        if (JumperSessionDataSaver.IsJumperHintShown) MainContextView.DispatchStrangeEvent(EventGlobal.E_Jumper_Greeting);
        else
        {
            JumperSessionDataSaver.IsJumperHintShown = true;
            // The HUD's own payload is handed on, because the hint takes its token picture from
            // it.
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIJumperHint, EventData));
        }
        var name = string.Format(StarCollector.IsInnerGame ? "EnterMapJumper_{0}" : "EnterJumper_{0}", (int)StarCollector.CurrentWork);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(name));
        if (TokensLogo != null && EventData is Sprite sprite) TokensLogo.Sprite = sprite;
        dispatcher?.AddListener(EventGlobal.E_Jumper_Die, _onDie);
    }

    public void RemoveView()
    {
        dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onBack);
        dispatcher?.RemoveListener(EventGlobal.E_Jumper_OnTokenCollected, _onToken);
        dispatcher?.RemoveListener(EventGlobal.E_Jumper_Die, _onDie);
        _progressTween?.Kill();
        _progressTween = null;
    }

    private void ShowCount(int n)
    {
        if (CollectedTokens != null) CollectedTokens.Text = string.Format("{0}/{1}", n, TokensNeededAmount);
    }

    public void OnTokenCollected(object payload)
    {
        // Anything but a boxed int is ignored, and the display stays as it was.
        if (payload is not int n) return;
        _currentTokensAmount = n;
        ShowCount(n);
        // The label shows the real total, but the bar stops at full: 4 tokens give 0.4, 12 give 1.
        var target = Math.Clamp(n / TokensNeededAmount, 0f, 1f);
        // The previous tween has to end first, or two of them would write FillAmount at the same
        // time.
        _progressTween?.Kill();
        _progressTween = null;
        if (ProgressFilling == null) return;
        if (target <= 0) ProgressFilling.FillAmount = 0;
        else _progressTween = ProgressFilling.TweenFillAmount(target, 0.1f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Zeroes the stored count and stops the bar's tween. The label and FillAmount are not reset
    /// here, only in LoadView or by a later token event.
    /// </summary>
    public void OnDie()
    {
        _currentTokensAmount = 0;
        _progressTween?.Kill();
        _progressTween = null;
    }

    /// <summary>
    /// Also the path of the back key. The pause screen is requested first, then E_JumperGamePause
    /// goes out; the pause screen sends the matching unpause when the player continues.
    /// </summary>
    public void OnPauseButton()
    {
        SFXManager.PlaySFX("button_main");
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIJumperPause));
        MainContextView.DispatchStrangeEvent(EventGlobal.E_JumperGamePause);
    }

    /// <summary>
    /// The back key pauses the round only while nothing of the Jumper covers the HUD: over the hint, the
    /// pause or an end screen it is theirs (a pause over a won round could be continued and unfreeze it).
    /// </summary>
    public void OnAppBackButton()
    {
        if (UIScreenResourcePath.IsContainsInScene(UIScreenResourcePath.UIJumperPause, UIScreenResourcePath.UIJumperHint,
                UIScreenResourcePath.UIJumperGameOver, UIScreenResourcePath.UIJumperWin)) return;
        OnPauseButton();
    }
}
