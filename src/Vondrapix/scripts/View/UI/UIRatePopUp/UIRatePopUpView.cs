using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIRatePopUp;

/// <summary>
/// Asks for a rating in the store. Opened with a screen path as its argument (the settings do), it
/// opens that screen again when it closes; opened over a game it only closes itself.
/// </summary>
public class UIRatePopUpView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UIRatePopUp";
    public const string ReviewedKey = "reviewed";

    /// <summary>Set by the Jumper when it offers the popup; once per run.</summary>
    public static bool IsRateShowed;

    public Button backButton;
    public Button closeButton;
    public Button rateButton;

    private bool _closing;
    private PlainListener _onAppBack;

    /// <summary>The store page of this app as a market link.</summary>
    public static string MarketLink => "market://details?" + "id" + "=" + Application.Identifier;

    public void LoadView()
    {
        _closing = false;
        AddListenerToButton(backButton, OnBackButton);
        AddListenerToButton(closeButton, OnBackButton);
        AddListenerToButton(rateButton, OnRateButton);
        RateUsModel.isFirstLaunch = false;
        _onAppBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnRateButton()
    {
        if (_closing) return;
        _closing = true;
        SFXManager.PlaySFX("button_main");
        OpenStorePage();
        Prefs.SetInt(ReviewedKey, 1);
        Close();
    }

    public void OnBackButton()
    {
        if (_closing) return;
        _closing = true;
        SFXManager.PlaySFX("button_main");
        Hide(Close);
    }

    private void OnAppBackButton()
    {
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }

    /// <summary>A phone's store app takes the market link; elsewhere the deployment names a web store page.</summary>
    private static void OpenStorePage()
    {
        var page = AppSettings.Get(AppSettings.StoreUrlKey);
        if (string.IsNullOrEmpty(page))
        {
            Log.Warning($"Rate: no store page set ({AppSettings.StoreUrlKey}); {MarketLink} needs a store app");
            return;
        }
        UrlOpener.Open(page);
    }

    private void Close()
    {
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
        if (EventData is string back && UIScreenResourcePath.All.Contains(back))
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(back));
    }
}
