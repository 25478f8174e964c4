using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.UI;

/// <summary>Beside a button: each click logs <see cref="EventName"/> (when set), plays "button" and opens <see cref="siteURL"/>.</summary>
public class UIOpenURLButton : Behaviour
{
    /// <summary>The setting that holds the privacy-policy page, the default address.</summary>
    public const string PrivacyPolicySetting = "privacy_policy_url";

    public string EventName;
    public string siteURL = AppSettings.Get(PrivacyPolicySetting) ?? "";

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        if (!string.IsNullOrEmpty(EventName))
            MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo(EventName));
        SFXManager.PlaySFX("button");
        WebLinkOpener.Open(siteURL);
    }
}
