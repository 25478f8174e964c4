/*
 * Covers leaving the promotion from the settings: which delete record goes out, and when the saved
 * registration may be removed. Registered seeds the saved values before the settings open, and the
 * tests press the confirming button or call the handler. The first test catches the outgoing model
 * and reports success through its OnSended callback, while the second lets a loopback server
 * answer a real post. The saved keys and the LeavePromotion object together show whether the
 * registration was kept.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Services.Network;
using Vondrapix.Tests.Network;
using Vondrapix.View.UI.UISettings;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Settings;

public class LeavePromotionTests
{
    /// <summary>
    /// The values go in through beforeOpen because the view must already find a registration when
    /// it is created. The phone holds signs that cannot stay in a file name, which the first test
    /// relies on.
    /// </summary>
    private static SettingsFixture Registered() => new(beforeOpen: () =>
    {
        Prefs.SetString("saved_register_name", "Ліна");
        Prefs.SetString("saved_register_phone", "+380&50\\12=3");
        Prefs.SetString("saved_register_age", "6");
        Prefs.SetInt("saved_seazon3_collected_count", 4);
    });

    [Fact]
    public void Leaving_sends_the_delete_record_and_forgets_the_registration_only_on_success()
    {
        using var f = Registered();
        SendServerDataModel sent = null;
        var nicknames = 0;
        f.H.Dispatcher.AddListener(EventGlobal.E_SendServerData, e => sent = (SendServerDataModel)e.data);
        f.H.Dispatcher.AddListener(EventGlobal.E_UpdateNickname, () => nicknames++);
        var view = f.H.Find("UISettings").GetComponent<UISettingsView>();

        // no data server is set here: the post fails and nothing is forgotten
        view.ExitFromPromotionYesButton.OnClick.Invoke();
        f.H.Frames(2);
        // Derived from the phone number: "+" and "&" are dropped, while the backslash and "=" each
        // become an underscore, so +380&50\12=3 gives 38050_12_3.
        Assert.Equal("38050_12_3", sent.file);
        Assert.Equal("VondrapixSeason3", sent.subject);
        Assert.Equal(new[] { "Deleted=true" }, sent.Message.Select(kv => kv.Key + "=" + kv.Value));
        Assert.True(Prefs.HasKey("saved_register_phone"));
        Assert.NotNull(f.H.Find("LeavePromotion"));
        Assert.Equal(0, nicknames);

        // Reports success by hand on the same model, which runs the path that the failed post did
        // not reach.
        sent.OnSended(true);
        // The key is passed as the assertion message, so a failure names the value that was left
        // behind.
        foreach (var key in new[] { "saved_register_name", "saved_register_phone", "saved_register_age", "saved_seazon3_collected_count" })
            Assert.False(Prefs.HasKey(key), key);
        Assert.Equal(1, nicknames);
        Assert.Null(f.H.Find("LeavePromotion"));
    }

    [Theory]
    [InlineData(302, true)]
    [InlineData(500, true)]
    [InlineData(200, false)]
    public void Against_a_data_server_only_a_2xx_answer_forgets_the_registration(int status, bool kept)
    {
        // A redirect leads to a path that answers 200. If the poster followed it, the 302 case
        // would look like a success and the registration would be lost.
        using var server = new LoopbackServer(r => r.Path == "/elsewhere"
            ? LoopbackServer.Response(200)
            : LoopbackServer.Response(status, "", "Location: /elsewhere"));
        using var f = Registered();
        WriteSettings(f.H, AllAt(server.Url));
        var view = f.H.Find("UISettings").GetComponent<UISettingsView>();

        view.ExitFromPromotionYesButton.OnClick.Invoke();
        // Both conditions are needed: before the post starts nothing is in flight either, and a
        // received request alone does not mean its answer has arrived.
        FramesUntil(f.H, () => !server.Requests.IsEmpty && FormPoster.InFlightCount == 0);
        f.H.Frames(1);

        // Single also fails on a second request, so this proves that the redirect was not
        // followed.
        Assert.Equal(("POST", "/datasend.php"), (server.Requests.Single().Method, server.Requests.Single().Path));
        Assert.Equal(kept, Prefs.HasKey("saved_register_phone"));
        Assert.Equal(kept, Prefs.HasKey("saved_register_name"));
        Assert.Equal(kept, f.H.Find("LeavePromotion") != null);
        Assert.Equal(kept, f.H.Log.Contains("Settings: leaving the promotion failed; the registration stays", LogLevel.Warning));
    }

    [Fact]
    public void Without_a_registration_leaving_sends_nothing()
    {
        using var f = new SettingsFixture();
        var sent = 0;
        f.H.Dispatcher.AddListener(EventGlobal.E_SendServerData, () => sent++);
        // Calls the handler itself, so the check does not depend on the button being shown without
        // a registration.
        f.H.Find("UISettings").GetComponent<UISettingsView>().OnExitFromPromotionButton();
        Assert.Equal(0, sent);
    }
}
