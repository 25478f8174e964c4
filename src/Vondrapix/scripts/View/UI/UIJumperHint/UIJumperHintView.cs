using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIJumperHint;

/// <summary>The first game's hint: the token to look for and a start button; the character greets when it closes.</summary>
public class UIJumperHintView : BaseView
{
    public Image TokenIcon;
    public Button StartButton;
    private PlainListener _onBack;

    public void LoadView()
    {
        AddListenerToButton(StartButton, OnStartButton);
        _onBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onBack);
        if (TokenIcon != null && EventData is Sprite sprite) TokenIcon.Sprite = sprite;
        Show(null);
    }

    public void RemoveView()
    {
        dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onBack);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_Jumper_Greeting);
    }

    public void OnStartButton() => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, UIScreenResourcePath.UIJumperHint);

    /// <summary>The back key does nothing over the hint.</summary>
    public void OnAppBackButton() { }
}
