/*
 * Drives the support form from typed text to the request that reaches a loopback server, and
 * checks the popups, labels and log around it. The nested Form owns the app and the server and
 * opens the form through the prefab command. A test then fills the fields with Type, presses send
 * and looks at labels within a few frames. Settle waits for the network and the popups before
 * posts and screens are checked.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.Tests.Network;
using Vondrapix.Tests.Promotion;
using Vondrapix.View.UI.UIEmail;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Support;

public class SupportFormTests
{
    private const string Word = "vondradebug";
    private const string Code = "K7q2Z9x";

    /// <summary>The app with the support form open and every setting at the loopback server.</summary>
    private sealed class Form : IDisposable
    {
        /// <summary>
        /// Initialisers run in textual order before the constructor body, so the app has started
        /// and the server exists when the settings are built from its address.
        /// </summary>
        public AppHarness H { get; } = new AppHarness().Started();
        public PromotionServer Server { get; } = new();
        public UIEmailView View { get; private set; }

        /// <summary>
        /// With debugSettings false both debug keys are left out of the settings, which is how the
        /// tests get a form without the debug entry.
        /// </summary>
        public Form(bool debugSettings = true)
        {
            // The intro tutorial may or may not be open after start-up; when it is, it is removed
            // so that the form is opened without it.
            if (H.Find("UIIntroTutorial") is { } intro) EngineObject.Destroy(intro);
            var settings = AllAt(Server.Url);
            if (debugSettings)
            {
                settings[UIEmailView.DebugWordKey] = Word;
                settings[UIEmailView.DebugCodeKey] = Code;
            }
            WriteSettings(H, settings);
            H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIEmailView.PrefabPath));
            // The form must exist when this time is up, because the result of Find is used without
            // a null check.
            H.Seconds(0.8f);
            View = H.Find("UIEmail").GetComponent<UIEmailView>();
        }

        public void Type(string address, string message)
        {
            View.email.Text = address;
            View.message.Text = message;
        }

        /// <summary>
        /// The two frames let a pressed send begin; without them the in-flight count could still be
        /// zero and the wait would end too early. The last second leaves time for the popup to open
        /// or close. When nothing is sent the count stays at zero and the wait falls straight
        /// through.
        /// </summary>
        public void Settle()
        {
            H.Frames(2);
            FramesUntil(H, () => Services.Network.FormPoster.InFlightCount == 0);
            H.Seconds(1f);
        }

        /// <summary>
        /// Tells a red label by its channels: (1, 0, 0) counts as flashing, while white fails
        /// because its green is 1.
        /// </summary>
        public bool Flashing(Engine.Ui.UiText label) => label.Color.G < 0.5f && label.Color.R > 0.9f;

        /// <summary>
        /// The app goes first, so it does not outlive the server its settings point to.
        /// </summary>
        public void Dispose()
        {
            H.Dispose();
            Server.Dispose();
        }
    }

    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("parent@mail.example.ua", true)]
    [InlineData("a.b@c", false)]
    [InlineData("a@b.", false)]
    [InlineData("ab.c", false)]
    [InlineData("@b.c", true)]
    [InlineData("a b@c.d", false)]
    [InlineData("a@b.c\n", false)]
    [InlineData("", false)]
    public void An_address_needs_an_at_and_a_last_dot_after_it_that_is_not_the_end(string address, bool valid) =>
        Assert.Equal(valid, UIEmailView.CheckEmail(address));

    [Theory]
    [InlineData("12345", false)]
    [InlineData("123456", true)]
    public void Five_characters_flash_the_message_label_and_six_are_sent(string message, bool sent)
    {
        using var f = new Form();
        f.Type("parent@mail.test", message);
        f.View.OnSendButton();
        // The label is looked at after two frames, while the flash still shows; Settle would run
        // for more than a second first.
        f.H.Frames(2);
        Assert.Equal(!sent, f.Flashing(f.View.messageText));
        Assert.False(f.Flashing(f.View.emailText));
        f.Settle();
        Assert.Equal(sent ? 1 : 0, f.Server.Posts.Count);
    }

    [Fact]
    public void A_sent_message_carries_version_device_and_text_and_the_sent_popup_shows_over_the_settings()
    {
        using var f = new Form();
        f.Type("parent@mail.test", "Гра & не=відкривається");
        f.View.OnSendButton();
        // The second press comes before any frame has run, and the single post below proves that
        // it sends nothing more.
        f.View.OnSendButton();
        Assert.False(f.View.sendButton.IsInteractable());
        f.Settle();

        var post = Assert.Single(f.Server.Posts);
        Assert.Equal("/sup.php", post.Path);
        var text = post.Fields["message"];
        // The spaces before the line breaks and after the message are part of the expected text,
        // so a change in the format shows up here.
        Assert.Contains("Email was sent from: parent@mail.test \n\nMessage:\n"
                        + "version: " + Application.Version + " device: " + Application.DeviceModel + " Гра & не=відкривається \n", text);
        // The ampersand of the message has to travel escaped; a bare one would end the field and
        // cut the text off there.
        Assert.Contains("%26", post.Body);
        Assert.Null(f.H.Find("UIEmail"));
        Assert.NotNull(f.H.Find("UIEmailSended"));
        Assert.NotNull(f.H.Find("UISettings"));
        // Neither the sender's address nor the message text may end up in the log.
        Assert.DoesNotContain(f.H.Log.Entries, e => e.Message.Contains("parent@mail.test") || e.Message.Contains("відкривається"));

        // Escape closes only the popup on top; the settings screen below it has to stay.
        f.H.Key(Engine.Input.KeyCode.Escape);
        f.H.Seconds(0.8f);
        Assert.Null(f.H.Find("UIEmailSended"));
        Assert.NotNull(f.H.Find("UISettings"));
    }

    [Fact]
    public void A_failed_send_shows_the_failure_popup_and_closing_it_brings_the_form_back_with_its_text()
    {
        using var f = new Form();
        // The server still records the request when it answers 500, so one post is expected along
        // with the failure popup.
        f.Server.Status = 500;
        f.Type("parent@mail.test", "Не працює звук");
        f.View.OnSendButton();
        f.Settle();

        Assert.Single(f.Server.Posts);
        Assert.NotNull(f.H.Find("UIEmailFail"));
        f.H.Click("Ok");
        f.H.Seconds(1f);
        Assert.Null(f.H.Find("UIEmailFail"));
        Assert.NotNull(f.H.Find("UIEmail"));
        // Read from the view captured when the form was opened, so that same view must still hold
        // what was typed.
        Assert.Equal(("parent@mail.test", "Не працює звук"), (f.View.email.Text, f.View.message.Text));
        Assert.True(f.View.sendButton.IsInteractable());
        // An interactable button could still be covered. The hit test at its centre shows that
        // nothing left over from the popup lies on top.
        Assert.True(f.H.World.Ui.IsTopHitAt(f.View.sendButton.GameObject, Center(f, f.View.sendButton.GameObject)));
    }

    /// <summary>
    /// Fails the test when the object has no screen point, so callers always get a usable position.
    /// </summary>
    private static System.Numerics.Vector2 Center(Form f, GameObject go)
    {
        Assert.True(f.H.World.Ui.TryGetScreenPoint(go, out var p));
        return p;
    }

    /// <summary>
    /// With the settings present the message is replaced by the stored device token, or emptied
    /// when there is none. Without them the typed code stays where it was.
    /// </summary>
    [Theory]
    [InlineData(true, "", "")]
    [InlineData(true, "push-token-123", "push-token-123")]
    [InlineData(false, "", Code)]
    public void The_debug_entry_needs_both_settings(bool settings, string token, string messageAfter)
    {
        using var f = new Form(settings);
        if (token != "") Prefs.SetString(UIEmailView.DeviceTokenKey, token);
        // A known clipboard text shows whether it was touched: it must survive when there is no
        // token and be replaced by the token otherwise.
        Clipboard.SetText("before");
        f.Type(Word, Code);
        f.View.OnSendButton();
        f.H.Frames(2);

        Assert.Equal(settings, UIEmailView.isCheatsEnable);
        Assert.Equal(settings, f.View.CheatPanel.ActiveSelf);
        Assert.Equal(messageAfter, f.View.message.Text);
        Assert.Equal(token != "" ? token : "before", Clipboard.GetText());
        // The debug word has no at sign, so it fails as an address and the label flashes in every
        // case; nothing is posted either.
        Assert.True(f.Flashing(f.View.emailText));
        f.Settle();
        Assert.Empty(f.Server.Posts);
        if (settings) Assert.Equal("Cheats\nTrue", f.View.CheatsEnableText.Text);
    }

    [Fact]
    public void Back_returns_to_the_settings()
    {
        using var f = new Form();
        f.H.Click("BackButton");
        f.H.Seconds(1f);
        Assert.Null(f.H.Find("UIEmail"));
        Assert.NotNull(f.H.Find("UISettings"));
    }
}
