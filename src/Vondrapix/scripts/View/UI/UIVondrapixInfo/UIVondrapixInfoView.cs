/*
 * Runs the page from load to close. LoadView hooks the button and the app-wide back event, and
 * both routes end in OnBackButton, which hides the page, then requests settings and its own
 * removal.
 */
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.View.UI.UIVondrapixInfo;

/// <summary>The brand's page: what the template shows, and a way back to the settings.</summary>
public class UIVondrapixInfoView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UIVondrapixInfo";
    private const string SettingsPath = "Prefabs/UI/UISettings";

    public Button BackButton;

    private bool _closing;
    private PlainListener _onAppBack;

    public void LoadView()
    {
        _closing = false;
        AddListenerToButton(BackButton, OnBackButton);
        // Kept in a field so that RemoveView passes the same delegate that was added here.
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
        // Set before the hide starts, so a second press meanwhile cannot dispatch both commands
        // twice.
        _closing = true;
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(SettingsPath));
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
        });
    }

    private void OnAppBackButton()
    {
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }
}
