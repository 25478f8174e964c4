/*
 * Tests the two form posts, support mail and server data, from the dispatched event to the
 * callback with the outcome. A command fills the model with address and key from the settings,
 * posts the body in the background and calls back on the main thread, so tests pump frames until
 * the result is there. A LoopbackServer answers and keeps each request for inspection. Two tests
 * build the body straight from the models, without app or network. Several tests also check that
 * keys and personal data stay out of the log.
 */
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Network;

public class FormPostTests
{
    private const string UserEmail = "parent.private@example.test";
    /// <summary>
    /// Holds the characters that have a meaning in a form body (&amp;, =, +) and a line break, so
    /// missing encoding would change the message.
    /// </summary>
    private const string UserMessage = "x&y=z+w\nend";

    /// <summary>Dispatch one post; the returned box gets the outcome when the callback runs.</summary>
    private static StrongBox<bool?> Send(AppHarness h, string kind)
    {
        // The box stays null until the callback runs, which keeps "no answer yet" apart from
        // false.
        var box = new StrongBox<bool?>();
        if (kind == "mail")
            h.Dispatch(EventGlobal.E_SendEmail, new SendEmailModel(UserEmail, UserMessage, ok => box.Value = ok));
        else
            h.Dispatch(EventGlobal.E_SendServerData, new SendServerDataModel(AppSettings.DataServerUrl, "VondrapixSeason3", "+380501112233",
                new OrderedDictionary<string, string> { ["name"] = "Olena", ["phone"] = "+380501112233" }, ok => box.Value = ok));
        return box;
    }

    /// <summary>
    /// Searches for fragments, such as the phone number without its plus sign, so an encoded or
    /// shortened form in the log is found too. It only sees what was logged since the last Clear.
    /// </summary>
    private static void AssertNoSecretsLogged(AppHarness h)
    {
        foreach (var m in h.Log.Messages)
        {
            Assert.DoesNotContain(MailKeyValue, m);
            Assert.DoesNotContain(DataKeyValue, m);
            Assert.DoesNotContain("parent.private", m);
            Assert.DoesNotContain("Olena", m);
            Assert.DoesNotContain("380501112233", m);
        }
    }

    [Theory]
    [InlineData("mail", 200, true, "/sup.php")]
    [InlineData("mail", 500, false, "/sup.php")]
    [InlineData("data", 200, true, "/datasend.php")]
    [InlineData("data", 500, false, "/datasend.php")]
    public void TheStatusDecidesTheOutcomeWhichArrivesLaterOnTheMainThread(string kind, int status, bool expected, string path)
    {
        // The reply repeats the key's value, so logging the server's answer would also be caught
        // by the check at the end.
        using var server = new LoopbackServer(_ => LoopbackServer.Response(status, "ok " + DataKeyValue));
        using var h = new AppHarness().Started();
        WriteSettings(h, AllAt(server.Url));
        // Drops the messages of boot and settings, so the log checks see only this post.
        h.Log.Clear();

        var mainThread = Environment.CurrentManagedThreadId;
        int? callbackThread = null;
        bool? result = null;
        if (kind == "mail")
            h.Dispatch(EventGlobal.E_SendEmail, new SendEmailModel(UserEmail, UserMessage, ok => { result = ok; callbackThread = Environment.CurrentManagedThreadId; }));
        else
            h.Dispatch(EventGlobal.E_SendServerData, new SendServerDataModel(AppSettings.DataServerUrl, "VondrapixSeason3", "+380501112233",
                new OrderedDictionary<string, string> { ["name"] = "Olena" }, ok => { result = ok; callbackThread = Environment.CurrentManagedThreadId; }));
        // Nothing may have come back inside Dispatch; the callback belongs to a later frame.
        Assert.Null(result);

        FramesUntil(h, () => result != null);
        Assert.Equal(expected, result);
        // The post runs in the background, yet its callback must arrive on the thread that runs
        // the frames, since listeners touch the scene.
        Assert.Equal(mainThread, callbackThread);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", path), (request.Method, request.Path));
        Assert.Equal("application/x-www-form-urlencoded; charset=utf-8", request.Headers["Content-Type"]);
        Assert.True(h.Log.Contains("URL: " + server.Url + path));
        Assert.Equal(!expected, h.Log.Contains("WebException Status: ProtocolError", LogLevel.Error));
        Assert.Equal(!expected, h.Log.ContainsPart("WebException Message: ", LogLevel.Error));
        AssertNoSecretsLogged(h);
    }

    /// <summary>
    /// The last row is the counterpart: 204 also carries a Location header but is a 2xx status, so
    /// it counts as success.
    /// </summary>
    [Theory]
    [InlineData("mail", 301)]
    [InlineData("mail", 302)]
    [InlineData("data", 302)]
    [InlineData("data", 303)]
    [InlineData("data", 307)]
    [InlineData("data", 308)]
    [InlineData("data", 204, true)]
    public void ARedirectIsNotFollowedAndOnly2xxCountsAsSuccess(string kind, int status, bool expected = false)
    {
        // the redirect target would answer 200: following it would report a success
        using var server = new LoopbackServer(r => r.Path == "/elsewhere"
            ? LoopbackServer.Response(200, "ok")
            : LoopbackServer.Response(status, "", "Location: /elsewhere"));
        using var h = new AppHarness().Started();
        WriteSettings(h, AllAt(server.Url));
        h.Log.Clear();

        var result = Send(h, kind);
        FramesUntil(h, () => result.Value != null);

        Assert.Equal(expected, result.Value);
        // A followed redirect would leave a second request here, even if the outcome were still
        // false.
        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        // The wording of the log line and the outcome follow different limits: 302 is logged as
        // "OK" because it is below 400, yet the callback gets false because it is not 2xx.
        Assert.True(h.Log.Contains($"Form post status: {status} " + (status < 400 ? "OK" : "Error")));
        Assert.Equal(!expected, h.Log.Contains("WebException Status: ProtocolError", LogLevel.Error));
        AssertNoSecretsLogged(h);
    }

    [Theory]
    [InlineData("mail")]
    [InlineData("data")]
    public void ASilentServerGivesFalseAfterTheTimeOutWhileFramesRunOn(string kind)
    {
        // A null response means that the server takes the request and never answers.
        using var server = new LoopbackServer(_ => null);
        using var h = new AppHarness().Started();
        // One second keeps the test short; the timeout comes from the settings file.
        WriteSettings(h, AllAt(server.Url, timeout: 1));
        h.Log.Clear();

        var started = DateTime.UtcNow;
        var result = Send(h, kind);
        Assert.Null(result.Value);
        var frames = FramesUntil(h, () => result.Value != null);

        Assert.False(result.Value);
        // The lower bound shows that the failure came from the timeout and not from an early
        // error; 0.9 leaves some slack in measuring the one second.
        Assert.True(DateTime.UtcNow - started >= TimeSpan.FromSeconds(0.9));
        // A wait that blocked the main thread would let only a few frames through.
        Assert.True(frames > 20, $"only {frames} frames ran while waiting");
        Assert.True(h.Log.Contains("WebException Status: Timeout", LogLevel.Error));
        AssertNoSecretsLogged(h);
    }

    [Theory]
    [InlineData("mail", AppSettings.MailHostKey)]
    [InlineData("mail", AppSettings.SupportMailboxKey)]
    [InlineData("mail", AppSettings.MailKeyKey)]
    [InlineData("data", AppSettings.DataHostKey)]
    [InlineData("data", AppSettings.DataKeyKey)]
    public void AnUnsetSettingGivesFalseAtOnceWithALogLine(string kind, string missing)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200));
        using var h = new AppHarness().Started();
        var settings = AllAt(server.Url);
        settings.Remove(missing);
        WriteSettings(h, settings);
        h.Log.Clear();

        // Value is read right after the dispatch: a missing setting is answered inside the call,
        // without waiting for a frame.
        Assert.False(Send(h, kind).Value);
        Assert.True(h.Log.ContainsPart("set " + missing));
        // A few more frames, so that a request sent in spite of the false answer could still show
        // up.
        h.Frames(3);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void TheDataBodyIsCleanedThenPercentEncoded()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200));
        using var h = new AppHarness().Started();
        WriteSettings(h, AllAt(server.Url));

        bool? result = null;
        // Each entry aims at one cleaning rule: a tab in a key, = and & in a value, a plus sign
        // that must survive, and a line break with a backslash.
        var record = new OrderedDictionary<string, string>
        {
            ["na\tme"] = "a=b&c",
            ["plus"] = "1+1",
            ["line"] = "x\ny\\z",
        };
        h.Dispatch(EventGlobal.E_SendServerData, new SendServerDataModel(AppSettings.DataServerUrl, "Vondrapix Season3", "+38 050&1=2", record, ok => result = ok));
        FramesUntil(h, () => result != null);

        // Cleaning comes first: = and control characters turn into _, while & is dropped, so
        // "a=b&c" becomes "a_bc" and the file name "+38 050&1=2" becomes "+38 0501_2". Then
        // everything is percent-encoded, with a space as %20 and + as %2B. Each record ends in a
        // line break, %0A, which cannot be mistaken for one inside a value because those are gone
        // by then.
        Assert.Equal(
            "&keyDataKeyName0123456789=DataKeyValueSecret1234567890"
            + "&file=%2B38%200501_2&subject=Vondrapix%20Season3"
            + "&data=Key%3Ana_me%2CValue%3Aa_bc%0AKey%3Aplus%2CValue%3A1%2B1%0AKey%3Aline%2CValue%3Ax_y_z%0A",
            server.Requests.Single().BodyText);
    }

    [Fact]
    public void AnEmptyRecordEndsWithAnEmptyDataParameter()
    {
        var model = new SendServerDataModel("http://127.0.0.1:1/datasend.php", "F", "f", new OrderedDictionary<string, string>(), null)
        {
            AccessKey = "k=v",
        };
        // The access key is already a name=value pair and is put in as it stands after "&key", so
        // "k=v" gives "&keyk=v". The data parameter is present even when there is nothing to send.
        Assert.Equal("&keyk=v&file=f&subject=F&data=", model.GetQuery());
    }

    [Fact]
    public void TheMailBodyCarriesTheMessagePercentEncodedAndAProductNameWithoutAmpersand()
    {
        // The product name is static and shared with other tests, so it is put back in the finally
        // block.
        var product = Application.ProductName;
        try
        {
            Application.ProductName = "Dino & Co";
            var model = new SendEmailModel("a@b.test", UserMessage, null)
            {
                Url = "http://127.0.0.1:1/sup.php", SupportMailbox = "help@vondrapix.test", AccessKey = "KEY=VALUE",
            };
            // The time is passed in, which makes the line with time and date in the message
            // predictable.
            var body = model.GetQuery(new DateTime(2025, 6, 3, 10, 20, 0, DateTimeKind.Utc));

            var parts = body.Split('&').Select(p => p.Split('=', 2)).ToList();
            // Exactly four parts come out only if the & of the message and of the product name is
            // encoded or removed. Unlike the data body, this one does not begin with &.
            Assert.Equal(new[] { "to", "subject", "message", "keyKEY" }, parts.Select(p => p[0]));
            Assert.Equal("help%40vondrapix.test", parts[0][1]);
            // In the subject the product name loses its & and its spaces become _, so "Dino & Co"
            // gives two underscores in a row. The message below keeps the name unchanged.
            Assert.Equal("Dino__Co To support ZQ", Uri.UnescapeDataString(parts[1][1]));
            Assert.Contains("x%26y%3Dz%2Bw%0Aend", parts[2][1]);
            // The month's name depends on the machine's language, so the expected text formats it
            // the same way instead of spelling it out.
            Assert.Equal(
                "Email was sent from: a@b.test \n\nMessage:\nx&y=z+w\nend \n\n\n\n Application Name:Dino & Co \nversion: "
                + Application.Version + " \ndevice: " + Application.DeviceModel + " \nTime and Data:10:20 03 "
                + new DateTime(2025, 6, 3).ToString("MMMM") + ", 2025",
                Uri.UnescapeDataString(parts[2][1]));
            Assert.Equal("VALUE", parts[3][1]);
        }
        finally
        {
            Application.ProductName = product;
        }
    }

    [Fact]
    public void AnEqualSendWhileOneIsOnItsWayIsNotSentAgain()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200));
        using var h = new AppHarness().Started();
        WriteSettings(h, AllAt(server.Url));

        var results = new List<bool>();
        // Two separate models with equal content, sent before a frame runs: they are matched by
        // what they hold, not by being the same object.
        for (var i = 0; i < 2; i++)
            h.Dispatch(EventGlobal.E_SendServerData, new SendServerDataModel(AppSettings.DataServerUrl, "VondrapixSeason3", "f",
                new OrderedDictionary<string, string> { ["a"] = "1" }, ok => results.Add(ok)));
        FramesUntil(h, () => results.Count == 2);

        // The second send is not dropped silently; it shares the request of the first, and both
        // callbacks get its outcome.
        Assert.Equal(new[] { true, true }, results);
        Assert.Single(server.Requests);

        // once answered, the same record goes out again
        h.Dispatch(EventGlobal.E_SendServerData, new SendServerDataModel(AppSettings.DataServerUrl, "VondrapixSeason3", "f",
            new OrderedDictionary<string, string> { ["a"] = "1" }, ok => results.Add(ok)));
        FramesUntil(h, () => results.Count == 3);
        // The block on equal sends lasts only while one is under way, so a repeat after the answer
        // makes a second request.
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void APayloadOfAnotherTypeSendsNothing()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200));
        using var h = new AppHarness().Started();
        WriteSettings(h, AllAt(server.Url));
        // A string on one event and the mail model on the other: each command must check the type
        // of its payload and do nothing, without throwing, when it does not fit.
        h.Dispatch(EventGlobal.E_SendEmail, "not a model");
        h.Dispatch(EventGlobal.E_SendServerData, new SendEmailModel("a", "b", null));
        h.Frames(5);
        Assert.Empty(server.Requests);
    }
}
