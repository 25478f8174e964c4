using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Settings;

namespace Vondrapix.Other.UI;

/// <summary>
/// Beside a button: a click opens the partner app's deep link and, when the app has neither lost
/// focus nor paused 2 s later (the partner app did not open), its store page instead.
/// </summary>
public class OpenDeepLinkURL : Behaviour
{
    public const string DeepLinkSetting = "partner_deep_link";
    public const string AndroidStoreSetting = "partner_android_store";
    public const string AppleStoreSetting = "partner_apple_store";
    public const float FallbackSeconds = 2f;

    public Button urlButton;
    public string urlDeepLink = AppSettings.Get(DeepLinkSetting) ?? "";
    public string urlAndroidStore = AppSettings.Get(AndroidStoreSetting) ?? "";
    public string urlAppleStore = AppSettings.Get(AppleStoreSetting) ?? "";
    public bool isPaused;

    protected override void Start()
    {
        if (urlButton == null) urlButton = GetComponent<Button>();
        urlButton?.OnClick.AddListener(OnClick);
    }

    protected override void OnApplicationFocus(bool focused) => isPaused = true;

    protected override void OnApplicationPause(bool paused) => isPaused = true;

    public void OnClick()
    {
        isPaused = false;
        StartCoroutine(OpenStoreUnlessLeft());
        WebLinkOpener.Open(urlDeepLink);
    }

    private IEnumerator OpenStoreUnlessLeft()
    {
        yield return new WaitForSeconds(FallbackSeconds);
        if (!isPaused) WebLinkOpener.Open(urlAndroidStore);
    }
}
