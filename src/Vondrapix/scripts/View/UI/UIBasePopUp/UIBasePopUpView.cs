using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIBasePopUp;

/// <summary>
/// A message window with two buttons, each configured by lists in the template. A button (or the
/// back key, for the close button) hides the popup; after the hide it dispatches its events, closes
/// its screens, opens its screens and last closes the popup itself under <see cref="PopUpName"/>.
/// Only the first of these requests counts: taps and the back key during the hide do nothing.
/// </summary>
public class UIBasePopUpView : BaseView
{
    public string PopUpName = "UIBasePopUp";
    public Button CloseButton;
    public List<string> CloseButtonEventsCall = new();
    public List<string> CloseInstaintinateObjects = new();
    public List<string> CloseDestroyObjects = new();
    public Button HideButton;
    public List<string> EventsCall = new();
    public List<string> InstaintinateObjects = new();
    public List<string> DestroyObjects = new();

    private bool _closing;
    private PlainListener _onAppBack;

    public void LoadView()
    {
        _closing = false;
        AddListenerToButton(CloseButton, OnBackButton);
        AddListenerToButton(HideButton, OnHideButton);
        _onAppBack ??= OnAppBackButton;
        dispatcher.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnBackButton() => Close(CloseButtonEventsCall, CloseDestroyObjects, CloseInstaintinateObjects);

    public void OnHideButton() => Close(EventsCall, DestroyObjects, InstaintinateObjects);

    public void OnAppBackButton() => OnBackButton();

    public static object GetEventGlobal(string name) => EventNameParser.GetEventGlobal(name);

    private void Close(List<string> events, List<string> destroys, List<string> opens)
    {
        if (_closing) return;
        _closing = true;
        SFXManager.PlaySFX("button");
        Hide(() =>
        {
            foreach (var name in events ?? new List<string>()) dispatcher.Dispatch(GetEventGlobal(name));
            foreach (var path in destroys ?? new List<string>())
                dispatcher.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel { PrefabName = path });
            foreach (var path in opens ?? new List<string>())
                dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel { PrefabName = path });
            dispatcher.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel { PrefabName = PopUpName });
        });
    }
}
