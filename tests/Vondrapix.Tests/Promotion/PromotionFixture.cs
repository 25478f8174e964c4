/*
 * Prepares a started app for the promotion tests, with its settings pointed at a local server and
 * its clock under the test's control. A test sets DeviceUtc, calls FetchDate to bring in the
 * network date, opens and fills the form, and calls Settle before checking what was posted.
 */
using Vondrapix.ControllerCommands.Network;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Services.Network;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIRegisterPromotion;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Promotion;

/// <summary>The started app pointed at a loopback promotion server, with the device clock frozen in UTC.</summary>
public sealed class PromotionFixture : IDisposable
{
    public const string FormPath = "Prefabs/UI/UIRegisterPromotion";

    public AppHarness H { get; }
    public PromotionServer Server { get; } = new();
    /// <summary>
    /// The clock reads this property on each call, so a test can change it midway and the app sees
    /// the new time.
    /// </summary>
    public DateTime DeviceUtc { get; set; } = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    public PromotionFixture()
    {
        H = new AppHarness().Started();
        // The intro may not be open after the start; the pattern then skips the destroy.
        if (H.Find("UIIntroTutorial") is { } intro) EngineObject.Destroy(intro);
        H.Frames(1);
        GetGlobalTimeCommand.UtcClock = () => DeviceUtc;
        // With UTC as the local zone, results do not depend on the machine's own time zone.
        GetGlobalTimeCommand.LocalZone = TimeZoneInfo.Utc;
        WriteSettings(H, AllAt(Server.Url));
        GetGlobalTimeCommand.DateArrived += () => Arrivals++;
    }

    /// <summary>Network dates that have arrived.</summary>
    public int Arrivals { get; private set; }

    /// <summary>Let the network date arrive (its re-send try included) and every post finish.</summary>
    public void FetchDate()
    {
        // Counted before the dispatch, so that an earlier arrival cannot end the wait.
        var before = Arrivals;
        H.Dispatch(EventGlobal.E_GetGlobalTime);
        FramesUntil(H, () => Arrivals > before);
        Settle();
    }

    /// <summary>Run until no post is on its way.</summary>
    public void Settle()
    {
        // A post may not have started yet, and an immediate check would see 0 in flight and return
        // too early. These frames let it begin.
        H.Frames(2);
        FramesUntil(H, () => FormPoster.InFlightCount == 0);
        H.Frames(2);
    }

    public UIRegisterPromotionView OpenForm()
    {
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(FormPath));
        H.Seconds(0.8f);
        return H.Find("UIRegisterPromotion").GetComponent<UIRegisterPromotionView>();
    }

    /// <summary>A stored registration, as a successful send leaves it.</summary>
    public static void Registered(string phone = "380501234567")
    {
        Engine.Storage.Prefs.SetString(UIRegisterPromotionView.SavedRegisterNamePrefsKey, "Олена");
        Engine.Storage.Prefs.SetString(UIRegisterPromotionView.SavedRegisterPhonePrefsKey, phone);
        Engine.Storage.Prefs.SetString(UIRegisterPromotionView.SavedRegisterAgePrefsKey, "6");
    }

    public static void Fill(UIRegisterPromotionView view, string name, string phone, string age, bool agree = true)
    {
        view.NameInput.Text = name;
        view.PhoneInput.Text = phone;
        view.AgeInput.Text = age;
        // A hidden toggle keeps its state, and agree then has no effect.
        if (view.AcceptToggle.GameObject.ActiveSelf) view.AcceptToggle.IsOn = agree;
    }

    public void Dispose()
    {
        H.Dispose();
        Server.Dispose();
    }
}
