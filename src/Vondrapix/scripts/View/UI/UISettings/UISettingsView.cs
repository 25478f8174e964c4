/*
 * Drives the settings screen, from its buttons to the screens, links and stored marks behind them.
 * LoadView wires the buttons, subscribes to the back key and sets the red marks from Prefs;
 * RemoveView drops that subscription. Actions that replace the screen pass through LeaveTo, which
 * lets one through per opening, while outside links open the parent gate without closing the
 * settings first. Leaving the promotion is asynchronous: SendDataToServer starts it and
 * OnLeftPromotion handles the answer.
 */
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;
using Vondrapix.View.UI.UIRegisterPromotion;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.View.UI.UISettings;

/// <summary>
/// The settings: sound and music toggles for everyone, and behind the parent gate the brand's pages,
/// the privacy policy and the support form; the promotion's pages, rate-us and the brand page.
/// Red marks point the parent at buttons not used yet.
/// </summary>
public class UISettingsView : BaseView
{
    /// <summary>
    /// These three keys hold 0 or nothing while the button is unused, and LoadView then shows its
    /// mark. Renaming a key would bring the mark back for existing users.
    /// </summary>
    public const string RATE_ATTENTION_PREFS_KEY = "reviewed";
    public const string QUIZ_ATTENTION_PREFS_KEY = "quiz_button";
    public const string PROMO_ATTENTION_PREFS_KEY = "promo_button";

    public const string PrefabPath = "Prefabs/UI/UISettings";
    private const string GatePath = "Prefabs/UI/UIParentGate";
    private const string RatePath = "Prefabs/UI/UIRatePopUp";
    private const string InfoPath = "Prefabs/UI/UIVondrapixInfo";
    private const string StartScreenPath = "Prefabs/UI/UIStartScreen";
    private const string EmailPath = "Prefabs/UI/UIEmail";
    private const string PromoRulesPath = "Prefabs/UI/UIPromoRules";
    private const string RegisterPromotionPath = "Prefabs/UI/UIRegisterPromotion";

    public const string RegisterNameKey = "saved_register_name";
    public const string RegisterPhoneKey = "saved_register_phone";
    public const string RegisterAgeKey = "saved_register_age";
    /// <summary>
    /// The spelling is part of the stored key; correcting it would cut the link to values already
    /// saved.
    /// </summary>
    public const string CollectedCountKey = "saved_seazon3_collected_count";
    public const string RecordFolder = "VondrapixSeason3";

    public Button WWWButton;
    public Button InstagramButton;
    public Button PrivacyButton;
    public Button FacebookButton;
    public Button PromoButton;
    public Button PromoInfoButton;
    public Button QuizButton;
    public Button supportButton;
    public Button rateButton;
    public Button backButton;
    public Button VondrapixInfoButton;
    public Button ExitFromPromotionButton;
    public Button ExitFromPromotionYesButton;
    public Button ExitFromPromotionNoButton;
    public GameObject LogoutPopup;
    public GameObject RateAttention;
    public GameObject QuizAttention;
    public GameObject PromoAttention;

    // deployment links; an unset one logs and opens nothing
    public string WWWURL = AppSettings.Get(AppSettings.WwwUrlKey) ?? "";
    public string PromoURL = AppSettings.Get(AppSettings.PhotosUrlKey) ?? "";
    public string InstagramURL = AppSettings.Get(AppSettings.PhotosUrlKey) ?? "";
    public string PrivacyURL = AppSettings.Get(AppSettings.PrivacyUrlKey) ?? "";
    public string FacebookURL = AppSettings.Get(AppSettings.SocialUrlKey) ?? "";

    /// <summary>
    /// Set by LeaveTo and cleared in LoadView, so a view that is loaded again can be left again.
    /// </summary>
    private bool _leaving;
    /// <summary>
    /// Kept in a field so that RemoveView hands the dispatcher the same delegate that LoadView
    /// registered.
    /// </summary>
    private PlainListener _onAppBack;

    public void LoadView()
    {
        _leaving = false;
        AddListenerToButton(WWWButton, OnWWWButton);
        AddListenerToButton(PromoButton, OnPromoButton);
        AddListenerToButton(InstagramButton, OnInstagramButton);
        AddListenerToButton(PrivacyButton, OnPrivacyButton);
        AddListenerToButton(FacebookButton, OnFacebookButton);
        AddListenerToButton(QuizButton, OnQuizButton);
        AddListenerToButton(PromoInfoButton, OnPromoInfoButton);
        AddListenerToButton(supportButton, OnSupportButton);
        AddListenerToButton(rateButton, OnRateButton);
        AddListenerToButton(VondrapixInfoButton, OnVondrapixInfoButton);
        AddListenerToButton(backButton, OnBackButton);
        AddListenerToButton(ExitFromPromotionButton, () => Open(RegisterPromotionPath));
        // This button starts the deletion itself; the No button only hides the popup and leaves
        // the registration alone.
        AddListenerToButton(ExitFromPromotionYesButton, OnExitFromPromotionButton);
        AddListenerToButton(ExitFromPromotionNoButton, () => LogoutPopup?.SetActive(false));

        ExitFromPromotionButton?.GameObject.SetActive(true);
        LogoutPopup?.SetActive(false);
        _onAppBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        // A missing key reads as 0, so on a fresh install all three marks are shown.
        RateAttention?.SetActive(Prefs.GetInt(RATE_ATTENTION_PREFS_KEY, 0) == 0);
        QuizAttention?.SetActive(Prefs.GetInt(QUIZ_ATTENTION_PREFS_KEY, 0) == 0);
        PromoAttention?.SetActive(Prefs.GetInt(PROMO_ATTENTION_PREFS_KEY, 0) == 0);
        Show(null);
    }

    public void RemoveView()
    {
        // The field is still null when LoadView never ran, and then there is nothing to
        // unsubscribe.
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnWWWButton() => OpenLinkBehindGate("OpenWWW", WWWURL);

    public void OnInstagramButton() => OpenLinkBehindGate("OpenInstagram", InstagramURL);

    public void OnPrivacyButton() => OpenLinkBehindGate("OpenPrivacy", PrivacyURL);

    public void OnFacebookButton() => OpenLinkBehindGate("OpenFacebook", FacebookURL);

    public void OnPromoButton()
    {
        // The mark is stored as used before the gate opens, so it disappears even if the parent
        // never gets as far as the page.
        Prefs.SetInt(PROMO_ATTENTION_PREFS_KEY, 1);
        Prefs.Save();
        PromoAttention?.SetActive(false);
        OpenLinkBehindGate("OpenPromo", PromoURL);
    }

    public void OnQuizButton()
    {
        Prefs.SetInt(QUIZ_ATTENTION_PREFS_KEY, 1);
        Prefs.Save();
        QuizAttention?.SetActive(false);
    }

    public void OnPromoInfoButton()
    {
        // The rules open without LeaveTo, so the settings stay in place and _leaving is untouched.
        SFXManager.PlaySFX("button");
        Open(PromoRulesPath);
    }

    /// <summary>
    /// LeaveTo has already closed the settings when the gate opens, so the gate's second action
    /// must create them again from PrefabPath.
    /// </summary>
    public void OnSupportButton() =>
        LeaveTo(() => Open(GatePath, new ParentGateAction(() => Open(EmailPath), () => Open(PrefabPath))));

    /// <summary>The rate popup is told to come back here when it closes.</summary>
    public void OnRateButton() => LeaveTo(() => Open(RatePath, PrefabPath));

    public void OnVondrapixInfoButton() => LeaveTo(() => Open(InfoPath));

    /// <summary>
    /// The room travels as event data; the start screen looks it up and centres the settings island
    /// instead of its default one.
    /// </summary>
    public void OnBackButton() => LeaveTo(() => Open(StartScreenPath, UIStartScreenView.MainMenuRoom.Settings));

    /// <summary>Leave the promotion: ask the data server to delete the record, forget it here only when that worked.</summary>
    public void OnExitFromPromotionButton()
    {
        // Without a stored phone there is no record to name in the request, so nothing is sent.
        if (!Prefs.HasKey(RegisterPhoneKey)) return;
        SendDataToServer(Prefs.GetString(RegisterPhoneKey));
    }

    /// <summary>
    /// The outcome comes back through OnLeftPromotion, possibly after this screen has closed.
    /// </summary>
    public void SendDataToServer(string phone) => UIRegisterPromotionView.SendDeleteRecord(phone, OnLeftPromotion);

    private void OnLeftPromotion(bool ok)
    {
        if (!ok)
        {
            Log.Warning("Settings: leaving the promotion failed; the registration stays");
            return;
        }
        // Runs whether or not the view still exists, because the server has already dropped the
        // record; only the widgets below need a living view.
        UIRegisterPromotionView.ForgetRegistration();
        if (this.IsAlive())
        {
            ExitFromPromotionButton?.GameObject.SetActive(false);
            LogoutPopup?.SetActive(false);
        }
    }

    private void OnAppBackButton()
    {
        // With a popup or the gate on top, the key press is not for this screen, so the settings
        // must not close underneath it.
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }

    private void OpenLinkBehindGate(string analyticsEvent, string url)
    {
        SFXManager.PlaySFX("button");
        // The first action opens the link and the second opens the settings prefab. The address is
        // read when the button is pressed, not when the gate is answered.
        Open(GatePath, new ParentGateAction(() => OpenLink(analyticsEvent, url), () => Open(PrefabPath)));
    }

    private void OpenLink(string analyticsEvent, string url)
    {
        // Tested before the analytics event, so a blank address is not logged as an opened link.
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning($"Settings: no address set for {analyticsEvent}; nothing opened");
            return;
        }
        dispatcher?.Dispatch(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(analyticsEvent));
        UrlOpener.Open(url);
    }

    /// <summary>Hide, close the settings, then go on; one way out per opening.</summary>
    private void LeaveTo(Action next)
    {
        // Hide finishes later through its callback, so a second press in the meantime would
        // otherwise close the screen twice and open two successors.
        if (_leaving) return;
        _leaving = true;
        SFXManager.PlaySFX("button");
        Hide(() =>
        {
            // The settings are closed before next runs, so a next that opens PrefabPath creates a
            // new screen rather than meeting the old one.
            Close(PrefabPath);
            next();
        });
    }

    private void Open(string path, object data = null) =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Close(string path) =>
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(path));
}
