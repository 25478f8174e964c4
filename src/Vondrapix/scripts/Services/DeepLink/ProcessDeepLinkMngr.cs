/*
 * Turns a deep link into one HTTP POST and a yes-or-no verdict, with two string fields as
 * mailboxes between the callbacks and the frame loop. A link from the launch options or the
 * Activated event is parked in deeplinkURL; the next Update splits it, fills the Server_ fields
 * and, with a usable endpoint, starts the Post routine. That routine sends on a worker task, waits
 * for it frame by frame and parks the reply or an error text in RequestText, which a later Update
 * judges into Server_Approval. Update empties each mailbox after reading it, so a parked text is
 * not handled twice.
 */
using System.Collections;
using System.Net.Http;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Network;
using Vondrapix.Services.Settings;

namespace Vondrapix.Services.DeepLink;

/// <summary>
/// Takes deep links of a partner promotion (profile id, promotion id, user id by position in the query),
/// posts them as JSON to the achievements endpoint and judges the reply. One per run, kept across loads.
/// The on-screen log is kept in <see cref="debug"/>; the ids are not written to the log file.
/// </summary>
public class ProcessDeepLinkMngr : Behaviour
{
    public static ProcessDeepLinkMngr Instance;

    /// <summary>The text of links and replies meant for the on-screen debug field.</summary>
    public string debug = "";

    public string deeplinkURL = "";
    public string Server_url = "";
    public string Server_profileid = "";
    public string Server_promoid_ppid = "";
    public string Server_uuid = "";
    public bool Server_Approval;
    public string RequestText = "";

    /// <summary>Hand a link that re-opens the running app to the live manager.</summary>
    public static void OnDeepLinkActivated(string url)
    {
        // The handler is static and looks the manager up on each call, so the event subscription
        // holds no reference to a destroyed one.
        if (Instance.IsAlive()) Instance.LinkArrived(url);
        else Log.Warning("Deep link: no manager is running; the link is dropped");
    }

    public static void ResetStatics()
    {
        Instance = null;
        DeepLinks.Activated -= OnDeepLinkActivated;
    }

    protected override void Awake()
    {
        // A second manager removes its whole object and returns before it touches the static
        // reference, the fields or the subscription of the live one.
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Server_url = AppSettings.AchievementsUrl ?? "";
        Server_profileid = "";
        Server_promoid_ppid = "";
        Server_uuid = "";
        Server_Approval = false;
        RequestText = "";
        // Removing before adding keeps a subscription left from before from being doubled, which
        // would deliver one link twice.
        DeepLinks.Activated -= OnDeepLinkActivated;
        DeepLinks.Activated += OnDeepLinkActivated;
        // The launch link is only parked here; it is split and sent in the first Update.
        if (!string.IsNullOrEmpty(LaunchOptions.DeepLink)) LinkArrived(LaunchOptions.DeepLink);
        else deeplinkURL = "";
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also ends here; this test keeps it from unhooking the
        // live manager.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        DeepLinks.Activated -= OnDeepLinkActivated;
    }

    /// <summary>Run the arrival step again with the pending link.</summary>
    public void checkDeepLink() => LinkArrived(deeplinkURL);

    private void LinkArrived(string url)
    {
        // The on-screen text restarts with each link, and null becomes empty, which Update reads
        // as no link. A second link before the next Update replaces the first.
        debug = "";
        deeplinkURL = url ?? "";
    }

    protected override void Update()
    {
        if (!string.IsNullOrEmpty(deeplinkURL))
        {
            debug += deeplinkURL;
            HandleLink(deeplinkURL);
            deeplinkURL = "";
        }

        if (!string.IsNullOrEmpty(RequestText))
        {
            debug += RequestText;
            // The test is a case-sensitive text search, not a JSON parse: all three words must
            // occur and "404" must not. The reply {"message":"user unlocked"} gives true; without
            // "unlocked" it gives false.
            Server_Approval = !RequestText.Contains("404", StringComparison.Ordinal)
                              && RequestText.Contains("unlocked", StringComparison.Ordinal)
                              && RequestText.Contains("user", StringComparison.Ordinal)
                              && RequestText.Contains("message", StringComparison.Ordinal);
            debug += "\n Server_Approval:" + (Server_Approval ? "True" : "False") + " Server_promoid_ppid" + Server_promoid_ppid
                     + " Server_profileid" + Server_profileid + " Server_uuid" + Server_uuid;
            Log.Info("Deep link: Server_Approval:" + (Server_Approval ? "True" : "False"));
            RequestText = "";
        }
    }

    private void HandleLink(string link)
    {
        // "x?p1&m2&u3" gives "x" and "p1&m2&u3". Empty pieces are dropped, so "x?" has one piece
        // and is refused.
        var pieces = link.Split('?', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            Log.Error("No parameters in URL");
            return;
        }

        var values = pieces[1].Split('&');
        // Values count by position and are kept whole: "id=7" stays "id=7". Values after the third
        // are ignored, and a refused link leaves the earlier ids as they were.
        if (values.Length < 3 || string.IsNullOrEmpty(values[0]) || string.IsNullOrEmpty(values[1]) || string.IsNullOrEmpty(values[2]))
        {
            Log.Error("Deep link needs a profile id, a promotion id and a user id; nothing sent");
            return;
        }
        Server_profileid = values[0];
        Server_promoid_ppid = values[1];
        Server_uuid = values[2];

        // Update handles the link before the reply, so a reply already waiting in this frame is
        // discarded here and not reported under the new ids.
        RequestText = "";
        if (string.IsNullOrEmpty(Server_url) || !Uri.TryCreate(Server_url, UriKind.Absolute, out var endpoint))
        {
            Server_Approval = false;
            Log.Warning($"Deep link achievements are not configured: set {AppSettings.AchievementsHostKey}");
            return;
        }
        StartCoroutine(Post(endpoint, Body(Server_uuid, Server_profileid, Server_promoid_ppid)));
    }

    /// <summary>The request body: three JSON string members in a fixed order.</summary>
    public static string Body(string uuid, string profileId, string promoId) =>
        "{\"uuid\": " + Json(uuid) + ", \"profileid\": " + Json(profileId) + ", \"promoid_ppid\": " + Json(promoId) + "}";

    // the body is JSON, never embedded in a page: plain escapes, letters beyond ASCII kept as UTF-8
    private static readonly JsonSerializerOptions JsonText = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The serializer adds the quotes and escapes, so an id holding a quote cannot break the
    /// hand-built object in Body.
    /// </summary>
    private static string Json(string value) => JsonSerializer.Serialize(value ?? "", JsonText);

    private IEnumerator Post(Uri endpoint, string body)
    {
        Log.Info("Deep link: asking for the achievement");
        // Only the sending runs on the worker; the fields are written after the wait, back in the
        // routine.
        var request = Task.Run(() => Send(endpoint, body));
        yield return new WaitUntil(() => request.IsCompleted);
        // Result is read only from a task that ran to completion, since reading it from a failed
        // or cancelled one would throw.
        var (reply, failure) = request.Status == TaskStatus.RanToCompletion ? request.Result : (null, "Error  the request did not finish");
        if (failure != null)
        {
            Log.Error("Error");
            // A failure takes the same path as a reply, so Update shows it in the debug text and
            // sets the verdict anew.
            RequestText = failure;
            yield break;
        }
        Log.Info($"Deep link reply: {reply.Length} characters");
        RequestText = reply;
    }

    /// <summary>
    /// Exceptions become the failure half of the pair; on success that half is null, which is what
    /// Post tests.
    /// </summary>
    private static async Task<(string reply, string failure)> Send(Uri endpoint, string body)
    {
        try
        {
            // One time limit covers both the sending and the reading of the reply body.
            using var timeout = NetworkHttp.TimeoutSource();
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await NetworkHttp.PostClient.PostAsync(endpoint, content, timeout.Token).ConfigureAwait(false);
            // an error status still carries a reply to judge
            return (await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false), null);
        }
        catch (HttpRequestException e)
        {
            return (null, e.HttpRequestError + "  " + e.Message);
        }
        catch (OperationCanceledException)
        {
            return (null, "Timeout  the request timed out");
        }
        catch (Exception e)
        {
            return (null, e.GetType().Name + "  " + e.Message);
        }
    }
}
