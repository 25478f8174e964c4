/*
 * Runs the registration form and keeps a local copy of what was last sent with success. The form
 * checks its input, enters the sending state and calls the static SendDataToServer or
 * SendDeleteRecord; both go through Send, which passes the record on by event and gets a success
 * flag back. Saved registration values change only after a success, so a failed send can be
 * repeated from the same state. TrySendFullCollectionData needs no form: it compares the saved
 * last-sent values with the present ones and sends again when they differ.
 */
using Vondrapix.ControllerCommands.Network;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIRegisterPromotion;

/// <summary>
/// A parent's registration for the brand promotion: name, phone and the child's age, sent as a record
/// to the data server; a registered parent can change the data or leave. The static part re-sends the
/// stored registration when the progress or the day has changed.
/// Lifecycle: the mediator calls <see cref="LoadView"/> when the object starts and <see cref="RemoveView"/>
/// when it goes; a send's answer may come after that and then touches only saved values and events.
/// </summary>
public class UIRegisterPromotionView : BaseView
{
    public const string SavedRegisterNamePrefsKey = "saved_register_name";
    public const string SavedRegisterPhonePrefsKey = "saved_register_phone";
    public const string SavedRegisterAgePrefsKey = "saved_register_age";
    public const string SavedCollectedCountPrefsKey = "saved_seazon3_collected_count";
    public const string SavedDatesArrayPrefsKey = "saved_enter_dates";
    public const string SavedScanCountPrefsKey = "saved_scan_count";
    public const string SavedUniqueScanCountPrefsKey = "saved_unique_scan_count";
    public const string SavedCheaterPrefsKey = "saved_cheater";
    /// <summary>
    /// The three last-sent values are written together after a successful send and serve only to
    /// detect changes since then.
    /// </summary>
    public const string LastSendedDatePrefsKey = "last_sended_date_3";
    public const string LastSendedScanCountPrefsKey = "last_sended_scan_count";
    public const string LastSendedScanUniquePrefsKey = "last_sended_unique_scan_count";
    public const string MAIN_FOLDER = "VondrapixSeason3";
    /// <summary>
    /// Must stay the same string as UIMapView.LAST_COMPLETE_LEVEL_PREFS, since the level count sent
    /// to the server is read from there.
    /// </summary>
    public const string MapLastLevelKey = "map_last_level";

    public const string PrefabPath = "Prefabs/UI/UIRegisterPromotion";
    private const string SettingsPath = "Prefabs/UI/UISettings";
    private const string StartScreenPath = "Prefabs/UI/UIStartScreen";

    public InputField NameInput;
    public InputField PhoneInput;
    public InputField AgeInput;
    public Toggle AcceptToggle;

    public Button SubmitButton;
    public Button ChangeDataButton;
    public Button CloseButton;
    public Button SkipButton;
    public Button ContinueButton;
    public Button DeleteAccauntButton;
    public GameObject LogoutPopup;
    public Button ExitFromPromotionYesButton;
    public Button ExitFromPromotionNoButton;

    public Image NameFailImage;
    public Image PhoneFailImage;
    public Image AgeFailImage;
    public Color BaseColor = new(1, 1, 1, 1);
    public Color FailColor = new(1, 0, 0, 1);
    public float FailAnimationTime = 1f;

    public List<GameObject> RegisterGameObjects = new();
    public List<GameObject> FullCollectionGameObjects = new();
    public List<GameObject> ThankForRegistrationGameObjects = new();
    public List<GameObject> DisableOnRegistered = new();

    /// <summary>Shown while a send is on its way; the form's buttons wait meanwhile.</summary>
    public GameObject SendingGameObject;

    /// <summary>Shown when a send failed; what was typed stays in the form.</summary>
    public GameObject SendFailGameObject;
    public Button SendFailOkButton;

    /// <summary>
    /// Static, because a re-send belongs to no view; it keeps a second one from starting before the
    /// first is answered.
    /// </summary>
    private static bool _resendInFlight;
    private bool _sending;
    /// <summary>
    /// Set when the form starts to close or is removed; from then on, taps and late answers leave
    /// the widgets alone.
    /// </summary>
    private bool _closing;

    public bool IsSending => _sending;

    public static void ResetStatics() => _resendInFlight = false;

    /// <summary>
    /// All three keys are needed. They are written together on a successful send and deleted
    /// together in ForgetRegistration.
    /// </summary>
    public static bool IsRegistered =>
        Prefs.HasKey(SavedRegisterNamePrefsKey) && Prefs.HasKey(SavedRegisterPhonePrefsKey) && Prefs.HasKey(SavedRegisterAgePrefsKey);

    private static int LevelCount => Prefs.GetInt(MapLastLevelKey, 0);

    // ================================================================ the screen

    public void LoadView()
    {
        _sending = false;
        _closing = false;
        AddListenerToButton(SubmitButton, OnSubmitButton);
        // Changing data is the same send as registering: the stored values are simply replaced
        // when it succeeds.
        AddListenerToButton(ChangeDataButton, OnSubmitButton);
        AddListenerToButton(CloseButton, OnBackButton);
        AddListenerToButton(SkipButton, OnBackButton);
        AddListenerToButton(ContinueButton, OnBackButton);
        AddListenerToButton(DeleteAccauntButton, OnDeleteButton);
        AddListenerToButton(ExitFromPromotionYesButton, OnExitFromPromotionButton);
        AddListenerToButton(ExitFromPromotionNoButton, () => LogoutPopup?.SetActive(false));
        AddListenerToButton(SendFailOkButton, () => SendFailGameObject?.SetActive(false));

        if (NameInput != null) NameInput.CharacterLimit = PromotionInput.NameLimit;
        if (PhoneInput != null) PhoneInput.CharacterLimit = PromotionInput.PhoneLimit;
        if (AgeInput != null) AgeInput.CharacterLimit = PromotionInput.AgeLimit;

        var registered = IsRegistered;
        if (registered)
        {
            // Fills the field without raising its change event, as this is stored data and not
            // typing.
            NameInput?.SetTextWithoutNotify(Prefs.GetString(SavedRegisterNamePrefsKey));
            PhoneInput?.SetTextWithoutNotify(Prefs.GetString(SavedRegisterPhonePrefsKey));
            AgeInput?.SetTextWithoutNotify(Prefs.GetString(SavedRegisterAgePrefsKey));
            SetActive(DeleteAccauntButton, true);
            SetActive(ChangeDataButton, true);
            // the change button takes the submit button's place
            SetActive(SubmitButton, false);
            // Hidden, because consent was given at registration; UpdateButtons treats a hidden
            // toggle as agreed.
            AcceptToggle?.GameObject.SetActive(false);
            SetActive(SkipButton, false);
        }
        else
        {
            SetActive(ChangeDataButton, false);
            SetActive(DeleteAccauntButton, false);
            SetActive(SubmitButton, true);
            AcceptToggle?.GameObject.SetActive(true);
            // A newcomer leaves by the skip button; OnRegistered swaps it for the close button
            // after the send.
            SetActive(CloseButton, false);
        }
        if (AcceptToggle != null) AddListenerToToggle(AcceptToggle, _ => UpdateButtons());
        LogoutPopup?.SetActive(false);
        SendingGameObject?.SetActive(false);
        SendFailGameObject?.SetActive(false);
        // Runs after the toggle has been shown or hidden, since its visibility decides whether
        // submit can be pressed.
        UpdateButtons();

        SetAll(RegisterGameObjects, true);
        SetAll(FullCollectionGameObjects, false);
        SetAll(ThankForRegistrationGameObjects, false);
        Show(null);
    }

    public void RemoveView()
    {
        // The answer to a send can still arrive after this, and the flag makes its callback return
        // before it touches the form.
        _closing = true;
    }

    public void OnSubmitButton()
    {
        if (_sending || _closing) return;
        SFXManager.PlaySFX("button");
        var name = PromotionInput.NormaliseName(NameInput?.Text);
        var phone = PromotionInput.NormalisePhone(PhoneInput?.Text);
        // All three fields are checked before the method returns, so every wrong one flashes at
        // the same tap.
        var ageOk = PromotionInput.TryAge(AgeInput?.Text, out var age);
        var nameOk = PromotionInput.IsName(name);
        var phoneOk = IsPhoneNumber(phone);
        if (!nameOk) AnimateImage(NameFailImage);
        if (!phoneOk) AnimateImage(PhoneFailImage);
        if (!ageOk) AnimateImage(AgeFailImage);
        if (!nameOk || !phoneOk || !ageOk) return;

        // Must come before the send: SendDataToServer can report a failure before it returns, and
        // the sending state set afterwards would then never be cleared.
        SetSending(true);
        SendDataToServer(name, phone, PromotionInput.AgeText(age), LevelCount, OnRegistered, OnSendFailed);
    }

    public void OnBackButton()
    {
        if (_closing || _sending) return;
        _closing = true;
        SFXManager.PlaySFX("button");
        Hide(() =>
        {
            // When the settings are in the scene they are what the parent returns to; otherwise
            // the start screen has to be opened, or nothing would follow the form.
            if (!UIScreenResourcePath.IsContainsInScene(SettingsPath)) Open(StartScreenPath);
            Close(PrefabPath);
        });
    }

    public void OnDeleteButton()
    {
        if (_sending || _closing) return;
        // Only asks for confirmation; the record is deleted from the popup's yes button.
        if (Prefs.HasKey(SavedRegisterPhonePrefsKey) && LogoutPopup != null) LogoutPopup.SetActive(true);
    }

    public void OnExitFromPromotionButton()
    {
        if (_sending || _closing || !Prefs.HasKey(SavedRegisterPhonePrefsKey)) return;
        SendDeleteDataToServer(Prefs.GetString(SavedRegisterPhonePrefsKey));
    }

    /// <summary>Ask the server to delete the record; only a success forgets the registration here.</summary>
    public void SendDeleteDataToServer(string phone)
    {
        SetSending(true);
        SendDeleteRecord(phone, ok =>
        {
            // Comes before the check on the view, because the record is gone from the server even
            // if the form was closed meanwhile.
            if (ok) ForgetRegistration();
            if (!this.IsAlive() || _closing) return;
            SetSending(false);
            if (!ok)
            {
                // The confirmation popup is left open here, so the parent can dismiss the notice
                // and press yes again.
                SendFailGameObject?.SetActive(true);
                return;
            }
            _closing = true;
            LogoutPopup?.SetActive(false);
            Hide(() => Close(PrefabPath));
        });
    }

    public static bool IsPhoneNumber(string str) => PromotionInput.IsPhoneNumber(str);

    /// <summary>Two red flashes of a warning image.</summary>
    public void AnimateImage(Image img)
    {
        if (img == null) return;
        // Ends an earlier run on this image, so two chains do not drive its colour at the same
        // time.
        Tweens.KillTweensOf(img);
        // Four tweens in a row: fail, base, fail, base. With FailAnimationTime at 1 the whole run
        // takes 4 seconds and ends on the base colour.
        img.TweenColor(FailColor, FailAnimationTime).OnComplete(() =>
            img.TweenColor(BaseColor, FailAnimationTime).OnComplete(() =>
                img.TweenColor(FailColor, FailAnimationTime).OnComplete(() =>
                    img.TweenColor(BaseColor, FailAnimationTime))));
    }

    /// <summary>
    /// Success path for a first registration and for changed data alike; the values are already
    /// stored when it runs, so it only switches the form to the thank-you state.
    /// </summary>
    private void OnRegistered()
    {
        if (!this.IsAlive() || _closing) return;
        SetSending(false);
        SetAll(RegisterGameObjects, false);
        SetAll(FullCollectionGameObjects, false);
        SetAll(DisableOnRegistered, false);
        SetAll(ThankForRegistrationGameObjects, true);
        SetActive(CloseButton, true);
        SetActive(SkipButton, false);
    }

    private void OnSendFailed()
    {
        // A failure after the form has closed shows nothing; SendDataToServer has already logged
        // it.
        if (!this.IsAlive() || _closing) return;
        SetSending(false);
        SendFailGameObject?.SetActive(true);
    }

    private void SetSending(bool sending)
    {
        _sending = sending;
        SendingGameObject?.SetActive(sending);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        // Consent counts as given when there is no toggle or it is hidden, which is the case for a
        // registered parent.
        var agreed = AcceptToggle == null || !AcceptToggle.GameObject.ActiveSelf || AcceptToggle.IsOn;
        if (SubmitButton != null) SubmitButton.Interactable = !_sending && agreed;
        if (ChangeDataButton != null) ChangeDataButton.Interactable = !_sending;
        if (DeleteAccauntButton != null) DeleteAccauntButton.Interactable = !_sending;
        if (ExitFromPromotionYesButton != null) ExitFromPromotionYesButton.Interactable = !_sending;
    }

    private static void SetActive(Button b, bool on) => b?.GameObject.SetActive(on);

    private static void SetAll(List<GameObject> list, bool on)
    {
        if (list == null) return;
        // Entries that are missing or already destroyed are skipped.
        foreach (var go in list)
            if (go.IsAlive()) go.SetActive(on);
    }

    private void Open(string path) =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));

    private void Close(string path) =>
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(path));

    // ================================================================ the records

    /// <summary>Send the registration record; a success stores it and runs <paramref name="onFinished"/>, a failure changes nothing.</summary>
    public static void SendDataToServer(string name, string phone, string age, int collectionCount, Action onFinished = null, Action onFailed = null)
    {
        if (!IsPhoneNumber(phone))
        {
            // only a normalised number may name a file on the server
            Log.Warning("Promotion: the phone number is not valid; nothing sent");
            onFailed?.Invoke();
            return;
        }
        var today = GetDate(GetGlobalTimeCommand.GlobalTodayTime);
        // The day list including today is worked out now but stored only after a success, so a
        // failed send leaves the saved list as it was.
        var dates = PromotionRecord.DatesWith(Prefs.GetString(SavedDatesArrayPrefsKey, ""), today);
        var record = PromotionRecord.Registration(name, phone, age, collectionCount, dates);
        // Read before the send on purpose. If the count is 4 now and 5 when the answer comes, 4 is
        // stored as last sent and the next check sees a change.
        var scans = Prefs.GetInt(SavedScanCountPrefsKey, 0);
        var unique = Prefs.GetInt(SavedUniqueScanCountPrefsKey, 0);

        Send(PromotionRecord.FileName(phone), record, ok =>
        {
            if (!ok)
            {
                Log.Warning("Promotion: the registration was not sent; nothing changed");
                onFailed?.Invoke();
                return;
            }
            // Read before the new number overwrites it, as it is needed below to find the old
            // record.
            var oldPhone = Prefs.HasKey(SavedRegisterPhonePrefsKey) ? Prefs.GetString(SavedRegisterPhonePrefsKey) : null;
            Prefs.SetString(SavedRegisterNamePrefsKey, name);
            Prefs.SetString(SavedRegisterPhonePrefsKey, phone);
            Prefs.SetString(SavedRegisterAgePrefsKey, age);
            Prefs.SetInt(SavedCollectedCountPrefsKey, collectionCount);
            Prefs.SetString(SavedDatesArrayPrefsKey, dates);
            Prefs.SetInt(LastSendedScanCountPrefsKey, scans);
            Prefs.SetInt(LastSendedScanUniquePrefsKey, unique);
            Prefs.SetString(LastSendedDatePrefsKey, today);
            Prefs.Save();
            Log.Info("Promotion: registration sent");
            // a changed number leaves the old record behind unless it is deleted
            if (!string.IsNullOrEmpty(oldPhone) && PromotionRecord.FileName(oldPhone) != PromotionRecord.FileName(phone))
                SendDeleteRecord(oldPhone, deleted =>
                {
                    // A failed delete is only logged; the new registration stands and onFinished
                    // still runs.
                    if (!deleted) Log.Warning("Promotion: the record under the previous number was not deleted");
                });
            // Announces the name after the values are saved, so a listener that reads them finds
            // the new ones.
            MainContextView.DispatchStrangeEvent(EventGlobal.E_UpdateNickname, name);
            onFinished?.Invoke();
        });
    }

    /// <summary>Send the delete record for a number; a success forgets nothing by itself.</summary>
    public static void SendDeleteRecord(string phone, Action<bool> done) =>
        Send(PromotionRecord.FileName(phone), PromotionRecord.Delete(), done);

    /// <summary>Forget the registration after the server deleted it; the day list and the last-sent values stay.</summary>
    public static void ForgetRegistration()
    {
        // Without these three keys IsRegistered is false, which also stops the automatic re-send.
        Prefs.DeleteKey(SavedRegisterNamePrefsKey);
        Prefs.DeleteKey(SavedRegisterPhonePrefsKey);
        Prefs.DeleteKey(SavedRegisterAgePrefsKey);
        Prefs.DeleteKey(SavedCollectedCountPrefsKey);
        Prefs.Save();
        Log.Info("Promotion: registration deleted");
        // Sent without a name, as there is none any more.
        MainContextView.DispatchStrangeEvent(EventGlobal.E_UpdateNickname);
    }

    public static bool TrySendFullCollectionData() => TrySendFullCollectionData(LevelCount);

    /// <summary>Re-send the stored registration when the level count, the scan counts or the day changed; false when nobody is registered.</summary>
    public static bool TrySendFullCollectionData(int count)
    {
        // The result tells whether somebody is registered, not whether anything was sent; the
        // later exits return true without a send as well.
        if (!IsRegistered) return false;
        // Without an updated date the day comparison below would mean nothing, so the check is
        // left to a later call.
        if (!GetGlobalTimeCommand.IsDateUpdated || _resendInFlight) return true;

        var today = GetGlobalTimeCommand.GlobalTodayTime.Date;
        var lastSent = PromotionRecord.ParseDay(Prefs.GetString(LastSendedDatePrefsKey, ""));
        // The key checks matter because a missing number can read as 0: without them, a count of 0
        // that was never stored could pass as already sent.
        var unchanged = Prefs.HasKey(SavedCollectedCountPrefsKey) && Prefs.GetInt(SavedCollectedCountPrefsKey) == count
                        && Prefs.HasKey(SavedDatesArrayPrefsKey)
                        && lastSent == today
                        && Prefs.GetInt(SavedScanCountPrefsKey, 0) == Prefs.GetInt(LastSendedScanCountPrefsKey, 0)
                        && Prefs.GetInt(SavedUniqueScanCountPrefsKey, 0) == Prefs.GetInt(LastSendedScanUniquePrefsKey, 0);
        if (unchanged) return true;

        var phone = PromotionInput.NormalisePhone(Prefs.GetString(SavedRegisterPhonePrefsKey));
        // Set before the send, because an invalid stored number makes SendDataToServer call the
        // failure action at once; set afterwards, the flag would stay on and block later re-sends.
        _resendInFlight = true;
        // A failure changes none of the compared values, so the next call finds the same
        // difference and tries again.
        SendDataToServer(Prefs.GetString(SavedRegisterNamePrefsKey), phone, Prefs.GetString(SavedRegisterAgePrefsKey), count,
            () => _resendInFlight = false, () => _resendInFlight = false);
        return true;
    }

    public static string GetDate(DateTime date) => PromotionRecord.GetDate(date);

    /// <summary>
    /// Common way out for registration and delete records. It uses the static dispatch, so it works
    /// without a view, and the answer comes back through the callback given to the model.
    /// </summary>
    private static void Send(string file, OrderedDictionary<string, string> record, Action<bool> done) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_SendServerData,
            new SendServerDataModel(AppSettings.DataServerUrl, MAIN_FOLDER, file, record, ok =>
            {
                // An exception from the answer's handler is logged here and does not reach the
                // code that delivers the answer.
                try
                {
                    done?.Invoke(ok);
                }
                catch (Exception e)
                {
                    Log.Exception("Promotion send answer", e);
                }
            }));
}
