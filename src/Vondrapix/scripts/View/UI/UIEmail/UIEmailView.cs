using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIEmail;

/// <summary>
/// The support form: the parent's address and message, sent with the app version and device model.
/// A word and a code set in the deployment settings, typed into the two fields, turn on the debug
/// mode for this run. Lifecycle: the mediator calls <see cref="LoadView"/> when the object starts and
/// <see cref="RemoveView"/> when it goes; a send's answer after that does nothing.
/// </summary>
public class UIEmailView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UIEmail";
    public const string SendedPath = "Prefabs/UI/UIEmailSended";
    public const string FailPath = "Prefabs/UI/UIEmailFail";
    private const string SettingsPath = "Prefabs/UI/UISettings";

    /// <summary>Settings naming the debug entry's word and code; unset means no debug entry.</summary>
    public const string DebugWordKey = "support_debug_word";
    public const string DebugCodeKey = "support_debug_code";
    public const string DeviceTokenKey = "device_token";

    public const int EmailLimit = 254;
    public const int MessageLimit = 2000;
    public const int MinMessageLength = 6;

    /// <summary>Debug controls on for this run (never saved).</summary>
    public static bool isCheatsEnable;

    public Button closeButton;
    public Button sendButton;
    public InputField email;
    public InputField message;
    public UiText emailText;
    public UiText messageText;
    public GameObject CheatPanel;
    public Button CheatsEnableBtn;
    public UiText CheatsEnableText;
    public Button ResetALLBtn;
    public Button ResetALLCloudBtn;

    /// <summary>Shown while the message is on its way.</summary>
    public GameObject SendingGameObject;

    private readonly Dictionary<UiText, Color> _flashing = new();
    private bool _sending;
    private bool _closing;
    private PlainListener _onAppBack;

    public static void ResetStatics() => isCheatsEnable = false;

    public void LoadView()
    {
        _sending = false;
        _closing = false;
        CheatPanel?.SetActive(false);
        SendingGameObject?.SetActive(false);
        if (email != null) email.CharacterLimit = EmailLimit;
        if (message != null) message.CharacterLimit = MessageLimit;
        AddListenerToButton(CheatsEnableBtn, () =>
        {
            isCheatsEnable = !isCheatsEnable;
            SetCheatsText();
        });
        AddListenerToButton(ResetALLBtn, () =>
        {
            Prefs.DeleteAll();
            Prefs.Save();
            Application.Quit();
        });
        AddListenerToButton(ResetALLCloudBtn, () =>
        {
            CloudPrefs.DeleteAll();
            CloudPrefs.Save();
            Application.Quit();
        });
        AddListenerToButton(closeButton, OnBackButton);
        AddListenerToButton(sendButton, OnSendButton);
        _onAppBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
        UpdateSendButton();
        Show(null);
    }

    public void RemoveView()
    {
        _closing = true;
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    public void OnSendButton()
    {
        if (_sending || _closing) return;
        SFXManager.PlaySFX("button");
        var address = (email?.Text ?? "").Trim();
        var text = message?.Text ?? "";
        if (IsDebugEntry(address, text)) EnterDebug();
        text = message?.Text ?? "";

        var addressOk = CheckEmail(address);
        var messageOk = text.Trim().Length >= MinMessageLength && text.Length <= MessageLimit;
        if (!addressOk) HighlightText(emailText);
        if (!messageOk) HighlightText(messageText);
        if (!addressOk || !messageOk) return;

        _sending = true;
        SendingGameObject?.SetActive(true);
        UpdateSendButton();
        dispatcher?.Dispatch(EventGlobal.E_SendEmail, new SendEmailModel(address, Body(text), OnSended));
    }

    /// <summary>The text handed to the mail post: version and device, then the message, on one line.</summary>
    public static string Body(string text) =>
        "version: " + Application.Version + " " + "device: " + Application.DeviceModel + " " + text;

    /// <summary>Has "@", its last "." after its first "@" and not at the end; no blanks or control characters.</summary>
    public static bool CheckEmail(string emailStr)
    {
        if (string.IsNullOrEmpty(emailStr) || emailStr.Length > EmailLimit) return false;
        if (emailStr.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        var at = emailStr.IndexOf('@');
        var dot = emailStr.LastIndexOf('.');
        return at >= 0 && dot > at && dot < emailStr.Length - 1;
    }

    /// <summary>Flash a label red and let it fade back to its colour.</summary>
    public void HighlightText(UiText text)
    {
        if (text == null) return;
        if (_flashing.TryGetValue(text, out var before))
        {
            Tweens.KillTweensOf(text);
            text.Color = before;
        }
        var original = text.Color;
        _flashing[text] = original;
        text.Color = new Color(1, 0, 0, 1);
        text.TweenColor(original, 1f).SetDelay(0.5f).OnComplete(() => _flashing.Remove(text));
    }

    public void OnBackButton()
    {
        if (_closing || _sending) return;
        _closing = true;
        SFXManager.PlaySFX("button");
        Hide(HideCurrentScreen);
    }

    public void OnAppBackButton()
    {
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }

    public void HideCurrentScreen()
    {
        Close(PrefabPath);
        Open(SettingsPath);
    }

    public void EmailSendedScreen()
    {
        Close(PrefabPath);
        Open(SendedPath);
        Open(SettingsPath);
    }

    /// <summary>The failure popup over the hidden form; closing it brings the form back with its text.</summary>
    public void EmailFailScreen() => Open(FailPath, (Action)ShowAgain);

    private void ShowAgain()
    {
        if (!this.IsAlive() || _closing) return;
        _sending = false;
        UpdateSendButton();
        Show(null);
    }

    private void OnSended(bool ok)
    {
        if (!this.IsAlive() || _closing) return;
        SendingGameObject?.SetActive(false);
        if (ok)
        {
            _closing = true;
            Hide(EmailSendedScreen);
        }
        else Hide(EmailFailScreen);
    }

    private static bool IsDebugEntry(string address, string text)
    {
        var word = AppSettings.Get(DebugWordKey);
        var code = AppSettings.Get(DebugCodeKey);
        return !string.IsNullOrEmpty(word) && !string.IsNullOrEmpty(code)
               && address == word && (text ?? "").Trim() == code;
    }

    private void EnterDebug()
    {
        message?.SetTextWithoutNotify("");
        var token = Prefs.GetString(DeviceTokenKey, "");
        if (!string.IsNullOrEmpty(token))
        {
            Clipboard.SetText(token);
            message?.SetTextWithoutNotify(token);
        }
        isCheatsEnable = true;
        CheatPanel?.SetActive(true);
        SetCheatsText();
        Log.Info("Support: debug controls on");
    }

    private void SetCheatsText()
    {
        if (CheatsEnableText != null) CheatsEnableText.Text = "Cheats\n" + (isCheatsEnable ? "True" : "False");
    }

    private void UpdateSendButton()
    {
        if (sendButton != null) sendButton.Interactable = !_sending;
    }

    private void Open(string path, object data = null) =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Close(string path) =>
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(path));
}
