/*
 * Checks which addresses the link widgets pass to the system and which they refuse. Started swaps
 * the static URL launcher for one that adds to _opened, so no browser starts, and Dispose puts the
 * launcher back. The tests call the opener directly or click a built button or text through the
 * harness, then compare _opened, the log or the dispatched events. WrappedLink supplies the rich
 * text and click points for the link tests.
 */
using System.Numerics;
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Widgets;

public class LinkWidgetTests : IDisposable
{
    /// <summary>
    /// Addresses that reached the launcher, in order. Each test gets its own list because the
    /// framework creates a new instance per case.
    /// </summary>
    private readonly List<string> _opened = new();

    /// <summary>The app, with the system's URL opener swapped for a recorder: what reaches it would have been opened.</summary>
    private AppHarness Started()
    {
        var h = new AppHarness().Started();
        UrlOpener.Launcher = _opened.Add;
        return h;
    }

    public void Dispose() => UrlOpener.ResetStatics();

    /// <summary>
    /// The rows cover other schemes in either case, shell characters, spaces and line breaks, text
    /// without a scheme, a scheme with nothing after it, and empty or null input. Each must return
    /// false, reach no launcher and leave a warning.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///home")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.org/; rm -rf ~")]
    [InlineData("https://example.org/$(reboot)")]
    [InlineData("https://example.org/`reboot`")]
    [InlineData("https://example.org/a|sh")]
    [InlineData("https://example.org/\"a\"")]
    [InlineData("xdg-open https://example.org")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("ftp://example.org/a")]
    [InlineData("partnerapp://open")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("https://example.org/\nrm")]
    [InlineData("")]
    [InlineData(null)]
    public void A_link_that_is_not_a_plain_web_or_mail_address_opens_nothing(string url)
    {
        using var h = Started();
        Assert.False(WebLinkOpener.Open(url));
        Assert.Empty(_opened);
        Assert.True(h.Log.ContainsPart("Link not opened", LogLevel.Warning));
    }

    /// <summary>
    /// The scheme is matched in any letter case, yet the address is passed on with its case
    /// unchanged. Query strings with &amp; are accepted, and only surrounding spaces are removed.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy?lang=uk&app=2#top")]
    [InlineData("http://example.org")]
    [InlineData("HTTPS://EXAMPLE.ORG/A")]
    [InlineData("mailto:help@example.org?subject=Hi")]
    [InlineData("  https://example.org/  ")]
    public void Web_and_mail_addresses_go_to_the_url_opener(string url)
    {
        using var h = Started();
        Assert.True(WebLinkOpener.Open(url));
        Assert.Equal(new[] { url.Trim() }, _opened);
    }

    [Theory]
    [InlineData("https://example.org/privacy", "privacy_open", true)]
    [InlineData("file:///etc/passwd", "", false)]
    [InlineData("javascript:alert(1)", null, false)]
    public void The_url_button_logs_its_event_and_opens_only_a_web_address(string url, string eventName, bool opens)
    {
        using var h = Started();
        var logged = new List<string>();
        // Listens on the app's dispatcher for the analytics event and keeps just its name, so a
        // null or empty EventName must show up as no entry at all.
        h.Dispatcher.AddListener(EventGlobal.E_FirebaseLogEvent, e => logged.Add(((LogEventCommand.EventInfo)e.data).name));
        UiNode.Canvas("Board").Child(UiNode.Panel("Policy").Size(300, 150).Button(out _).Out(out var go));
        var button = go.AddComponent<UIOpenURLButton>();
        button.siteURL = url;
        button.EventName = eventName;
        h.Frames(1);
        h.Click("Policy");
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), _opened);
        Assert.Equal(string.IsNullOrEmpty(eventName) ? Array.Empty<string>() : new[] { eventName }, logged);
    }

    [Theory]
    [InlineData("stays", "https://example.org/partner-deep,https://example.org/store")]
    [InlineData("loses focus", "https://example.org/partner-deep")]
    [InlineData("is minimised", "https://example.org/partner-deep")]
    public void The_deep_link_falls_back_to_the_store_page_only_when_the_app_stayed_in_front(string window, string expected)
    {
        using var h = Started();
        UiNode.Canvas("Board").Child(UiNode.Panel("Partner").Size(300, 150).Button(out _).Out(out var go));
        var link = go.AddComponent<OpenDeepLinkURL>();
        link.urlDeepLink = "https://example.org/partner-deep";
        link.urlAndroidStore = "https://example.org/store";
        h.Frames(1);
        h.Click("Partner");
        Assert.Equal(new[] { "https://example.org/partner-deep" }, _opened);
        if (window == "loses focus") h.Backend.HasFocus = false;
        if (window == "is minimised") h.Backend.IsMinimized = true;
        // The store page is due two seconds after the click, so at 1.5 seconds only the deep link
        // may have been opened.
        h.Seconds(1.5f);
        Assert.Single(_opened);
        // Focus is back before the two seconds are over. The widget must therefore remember that
        // the app was left at some point, because a check made only when the time is up would see
        // it in front and open the store as well.
        h.Backend.HasFocus = true;
        h.Backend.IsMinimized = false;
        h.Seconds(1f);
        Assert.Equal(expected.Split(','), _opened);
    }

    [Fact]
    public void A_partner_app_scheme_is_refused_and_the_store_page_opens_after_two_seconds()
    {
        using var h = Started();
        UiNode.Canvas("Board").Child(UiNode.Panel("Partner").Size(300, 150).Button(out _).Out(out var go));
        var link = go.AddComponent<OpenDeepLinkURL>();
        link.urlDeepLink = "partnerapp://open";
        link.urlAndroidStore = "https://example.org/store";
        h.Frames(1);
        h.Click("Partner");
        h.Seconds(2.1f);
        // The refused scheme never reaches the launcher, so the store page is the only entry, and
        // the refusal does not stop the fallback.
        Assert.Equal(new[] { "https://example.org/store" }, _opened);
    }

    /// <summary>A rich text whose one link wraps onto a second line; the boxes of the link's pieces in screen pixels.</summary>
    private static (UiText text, List<Vector2> linkPoints) WrappedLink(string linkId)
    {
        UiNode.Canvas("Board").Child(UiNode.Panel("Rules").Size(360, 400)
            .Text($"Прочитай <link=\"{linkId}\">умови користування нашим сервісом</link> уважно", 40, Color.White, false, TextAlignment.TopLeft)
            .Out(out var go));
        var text = go.GetComponent<UiText>();
        text.RichText = true;
        // Gives a box for each piece of the link, so a link broken across lines has boxes at
        // different heights.
        var boxes = text.GetLinkBoxes();
        // Guards the tests that use this helper: if the text fitted on one line, clicking each
        // piece would no longer prove anything about wrapping.
        Assert.True(boxes.Select(b => b.Box.Y).Distinct().Count() >= 2, "the link wraps");
        var points = boxes.Select(b =>
        {
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(text.RectTransform, b.Box.Center, out var p));
            return p;
        }).ToList();
        return (text, points);
    }

    [Fact]
    public void A_click_on_either_line_of_a_wrapped_link_opens_its_address_and_elsewhere_nothing()
    {
        using var h = Started();
        h.Frames(1);
        var (text, points) = WrappedLink("rules");
        // The unrelated entry comes first, so a widget that took the first link instead of
        // matching the id would open the wrong address.
        text.GameObject.AddComponent<UITMPLink>().Links = new()
        {
            new UITMPLink.TMPLinkData("other", "https://example.org/other"),
            new UITMPLink.TMPLinkData("rules", "https://example.org/rules"),
        };
        h.Frames(1);
        foreach (var p in points) h.ClickAt(p);
        Assert.Equal(Enumerable.Repeat("https://example.org/rules", points.Count), _opened);

        // This point is near the foot of the 400-unit panel, while the text is aligned to the top,
        // so the click hits the panel but no link.
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(text.RectTransform, new Vector2(0, -190), out var below));
        h.ClickAt(below);
        Assert.Equal(points.Count, _opened.Count);
    }

    /// <summary>
    /// Two conditions must both hold: the clicked id is in the list, and its address passes the
    /// opener's check. The second row fails only the address, the third only the id.
    /// </summary>
    [Theory]
    [InlineData("rules", "https://example.org/rules", 1)]
    [InlineData("rules", "file:///etc/passwd", 0)]
    [InlineData("missing", "https://example.org/rules", 0)]
    public void A_link_opens_only_a_listed_safe_address(string listedId, string url, int opened)
    {
        using var h = Started();
        h.Frames(1);
        var (text, points) = WrappedLink("rules");
        text.GameObject.AddComponent<UITMPLink>().Links = new() { new UITMPLink.TMPLinkData(listedId, url) };
        h.Frames(1);
        h.ClickAt(points[0]);
        Assert.Equal(opened, _opened.Count);
    }

    [Fact]
    public void A_window_link_opens_its_template_through_the_bus()
    {
        using var h = Started();
        h.Frames(1);
        var (text, points) = WrappedLink("promo");
        text.GameObject.AddComponent<UITMPLinkOpenWindow>().Links = new() { new UITMPLinkOpenWindow.TMPLinkData("promo", "Prefabs/UI/UIPromotionRules") };
        var asked = new List<string>();
        // The command normally bound to this event is removed so that no prefab is really created;
        // the listener added next only records the name asked for.
        h.Context.commandBinder.Unbind(EventGlobal.E_InstantiateResourcePrefabCommand);
        h.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => asked.Add(((ResourcePrefabModel)e.data).PrefabName));
        h.Frames(1);
        // Clicks the last piece of the wrapped link, so the continuation line must carry the id as
        // well.
        h.ClickAt(points[^1]);
        Assert.Equal(new[] { "Prefabs/UI/UIPromotionRules" }, asked);
        Assert.Empty(_opened);
    }
}
