/*
 * Tests deep links from arrival to the server's verdict. A link comes in at launch, through
 * OnDeepLinkActivated or from the platform; its query is cut into three values, which are posted
 * as JSON to the achievements host, and the reply sets Server_Approval on the manager. A
 * LoopbackServer plays the host and keeps the requests it got. Sending is asynchronous, so tests
 * pump frames until a request arrives or the manager's debug text shows a judged reply.
 */
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Services.DeepLink;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Network;

public class DeepLinkTests
{
    /// <summary>An app launched with the link, its settings pointing at the server (or unset).</summary>
    private static AppHarness Launched(string link, string serverUrl)
    {
        // The link must be in place before the app is built, because it is picked up during start.
        LaunchOptions.DeepLink = link;
        try
        {
            // The settings file is written before boot, so a launch link already finds its host.
            // Reset then drops settings loaded earlier, which would otherwise hide the new file.
            return new AppHarness(beforeBoot: () =>
            {
                var settings = AllAt(serverUrl ?? "");
                settings.Remove(AppSettings.DateSiteKey);
                // A null address removes the host key altogether; that is the "unset" case, unlike
                // a key with an empty value.
                if (serverUrl == null) settings.Remove(AppSettings.AchievementsHostKey);
                File.WriteAllText(Path.Combine(Application.PersistentDataPath, AppSettings.FileName),
                    System.Text.Json.JsonSerializer.Serialize(settings));
                AppSettings.Reset();
            }).Started();
        }
        finally
        {
            // LaunchOptions is static, so a link left here would also reach the next app started
            // in the same process.
            LaunchOptions.DeepLink = null;
        }
    }

    [Fact]
    public void ALaunchLinkPostsItsThreeValuesAsUtf8Json()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "{\"message\":\"unlocked\",\"user\":1}"));
        // Values are taken by position between the & signs: profile, promotion, user. The fourth,
        // "extra", is ignored, and "promo=7" stays whole because = does not split.
        using var h = Launched("vondrapix://promo?pro\"f&promo=7&ü-user&extra", server.Url);
        FramesUntil(h, () => !server.Requests.IsEmpty);

        var request = server.Requests.Single();
        Assert.Equal(("POST", "/api/achievements/obtain"), (request.Method, request.Path));
        Assert.Equal("application/json; charset=utf-8", request.Headers["Content-Type"]);
        // Comparing bytes proves the UTF-8 encoding of the ü; the quote in the profile id must
        // arrive escaped.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"uuid\": \"ü-user\", \"profileid\": \"pro\\\"f\", \"promoid_ppid\": \"promo=7\"}"), request.Body);

        var mngr = ProcessDeepLinkMngr.Instance;
        FramesUntil(h, () => mngr.Server_Approval);
        Assert.EndsWith("\n Server_Approval:True Server_promoid_ppidpromo=7 Server_profileidpro\"f Server_uuidü-user", mngr.debug);
        // The user id may appear in the manager's debug text but not in the log.
        Assert.DoesNotContain(h.Log.Messages, m => m.Contains("ü-user"));
    }

    /// <summary>
    /// All replies come with status 200, so the body alone decides: "unlocked" with a user is
    /// approved, and the same body with code 404 is not.
    /// </summary>
    [Theory]
    [InlineData("{\"message\":\"unlocked\",\"user\":\"u\"}", true)]
    [InlineData("{\"message\":\"unlocked\",\"user\":\"u\",\"code\":404}", false)]
    [InlineData("{\"message\":\"locked\"}", false)]
    public void TheReplyDecidesTheApproval(string reply, bool approved)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, reply));
        using var h = Launched(null, server.Url);
        var mngr = ProcessDeepLinkMngr.Instance;
        // Starts from the opposite value, so the check passes only if the reply really set it.
        mngr.Server_Approval = !approved;

        ProcessDeepLinkMngr.OnDeepLinkActivated("vondrapix://promo?a&b&c");
        FramesUntil(h, () => mngr.debug.Contains("Server_Approval:"));
        Assert.Equal(approved, mngr.Server_Approval);
    }

    [Theory]
    [InlineData("vondrapix://promo?a&b")]
    [InlineData("vondrapix://promo?a&&c")]
    [InlineData("vondrapix://promo")]
    public void AShortLinkPostsNothingAndKeepsNoStaleIds(string shortLink)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "unlocked user message"));
        // A complete link goes first, so the manager has held three ids. If a short link filled
        // its gaps from them, a second request would appear.
        using var h = Launched("vondrapix://promo?p1&pr1&u1", server.Url);
        FramesUntil(h, () => ProcessDeepLinkMngr.Instance.debug.Contains("Server_Approval:"));
        Assert.Single(server.Requests);

        ProcessDeepLinkMngr.OnDeepLinkActivated(shortLink);
        h.Frames(5);
        // Real time as well as frames must pass, since an unwanted request would travel on another
        // thread.
        Thread.Sleep(200);
        h.Frames(5);
        Assert.Single(server.Requests);
        // The two errors differ: a link without a question mark has no parameters at all, the
        // others have too few or an empty one.
        Assert.True(h.Log.Contains(shortLink.Contains('?') ? "Deep link needs a profile id, a promotion id and a user id; nothing sent" : "No parameters in URL", LogLevel.Error));
    }

    [Fact]
    public void AnUnsetHostSendsNothingWithALogLine()
    {
        using var h = Launched("vondrapix://promo?a&b&c", null);
        h.Frames(3);
        Assert.True(h.Log.ContainsPart("set " + AppSettings.AchievementsHostKey));
        Assert.False(ProcessDeepLinkMngr.Instance.Server_Approval);
    }

    [Fact]
    public void ARefusedConnectionIsJudgedFalse()
    {
        int port;
        // Borrows a free port and closes the server at once, so nothing listens there and the
        // connection is refused.
        using (var probe = new LoopbackServer(_ => null)) port = probe.Port;
        using var h = Launched("vondrapix://promo?a&b&c", $"http://127.0.0.1:{port}");
        var mngr = ProcessDeepLinkMngr.Instance;
        FramesUntil(h, () => mngr.debug.Contains("Server_Approval:"));
        Assert.False(mngr.Server_Approval);
        Assert.True(h.Log.Contains("Error", LogLevel.Error));
    }

    [Fact]
    public void ASecondManagerRemovesItself()
    {
        using var h = Launched(null, null);
        var first = ProcessDeepLinkMngr.Instance;
        var go = new Engine.Scene.GameObject("another");
        go.AddComponent<ProcessDeepLinkMngr>();
        h.Frames(2);
        Assert.Same(first, ProcessDeepLinkMngr.Instance);
        // The newcomer destroys its whole game object, and Instance keeps pointing at the first
        // manager.
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ALinkThePlatformRaisesWhileRunningIsPostedAndAManagerGoneDropsItWithALogLine()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "unlocked user message"));
        using var h = Launched(null, server.Url);
        DeepLinks.Raise("vondrapix://promo?p9&pr9&u9");
        FramesUntil(h, () => !server.Requests.IsEmpty);
        Assert.Contains("\"uuid\": \"u9\"", server.Requests.Single().BodyText);
        // Waits for the reply to be handled before the manager is destroyed, so the first link is
        // finished when the second is raised.
        FramesUntil(h, () => ProcessDeepLinkMngr.Instance.Server_Approval);

        Engine.Scene.EngineObject.Destroy(ProcessDeepLinkMngr.Instance.GameObject);
        // One frame lets the destruction take effect; only then is the manager no longer
        // listening.
        h.Frames(1);
        DeepLinks.Raise("vondrapix://promo?a&b&c");
        Assert.True(h.Log.Contains("Deep link: nothing listens for links; this one is dropped", LogLevel.Warning));
    }

    [Fact]
    public void ARedirectAnswerIsJudgedAsItStandsWithoutFollowingIt()
    {
        // The redirect target would grant the approval. Following it would show up twice: as true
        // and as a second request.
        using var server = new LoopbackServer(r => r.Path == "/granted"
            ? LoopbackServer.Response(200, "unlocked user message")
            : LoopbackServer.Response(307, "moved", "Location: /granted"));
        using var h = Launched("vondrapix://promo?a&b&c", server.Url);
        var mngr = ProcessDeepLinkMngr.Instance;
        FramesUntil(h, () => mngr.debug.Contains("Server_Approval:"));
        Assert.False(mngr.Server_Approval);
        Assert.Single(server.Requests);
    }
}
