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
public class UIRatePopUpView : ClosableView
{
    public const string PrefabPath = "Prefabs/UI/UIRatePopUp";
    public const string ReviewedKey = "reviewed";

    /// <summary>Set by the Jumper when it offers the popup; once per run.</summary>
    public static bool IsRateShowed;

    public Button backButton;
    public Button closeButton;
    public Button rateButton;

    /// <summary>The store page of this app as a market link.</summary>
    public static string MarketLink => "market://details?" + "id" + "=" + Application.Identifier;

    public void LoadView()
    {
        AddListenerToButton(backButton, OnBackButton);
        AddListenerToButton(closeButton, OnBackButton);
        AddListenerToButton(rateButton, OnRateButton);
        RateUsModel.isFirstLaunch = false;
        ListenBackKey();
        Show(null);
    }

    public void RemoveView()
    {
        StopBackKey();
    }

    public void OnRateButton()
    {
        if (!BeginClose()) return;
        SFXManager.PlaySFX("button_main");
        OpenStorePage();
        Prefs.SetInt(ReviewedKey, 1);
        Close();
    }

    public override void OnBackButton()
    {
        if (!BeginClose()) return;
        SFXManager.PlaySFX("button_main");
        Hide(Close);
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
