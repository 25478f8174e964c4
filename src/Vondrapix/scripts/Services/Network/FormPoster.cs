using System.Collections;
using System.Net.Http;
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Services.CoroutineExecutor;

namespace Vondrapix.Services.Network;

/// <summary>
/// Posts a form off the main thread with a time-out and hands the outcome back to the main thread
/// through <see cref="IExecutor.ExecuteOnUpdate"/>. A request equal to one still in flight is not
/// sent again: it waits for the answer of the first. Bodies carry keys and personal fields and are never logged.
/// </summary>
public static class FormPoster
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Action<bool>>> InFlight = new();

    /// <summary>Number of distinct requests waiting for an answer.</summary>
    public static int InFlightCount
    {
        get { lock (Gate) return InFlight.Count; }
    }

    /// <summary>Start the post; <paramref name="onDone"/> runs later on the main thread with the outcome.</summary>
    public static void Post(Uri uri, string body, IExecutor executor, Action<bool> onDone)
    {
        var id = uri + "\n" + body;
        lock (Gate)
        {
            if (InFlight.TryGetValue(id, out var waiting))
            {
                waiting.Add(onDone);
                Log.Info("Form post: the same request is already on its way; waiting for its answer");
                return;
            }
            InFlight[id] = new List<Action<bool>> { onDone };
        }

        Task.Run(() => SendAsync(uri, body)).ContinueWith(t =>
        {
            var ok = t.Status == TaskStatus.RanToCompletion && t.Result;
            executor.ExecuteOnUpdate(Deliver(id, ok));
        }, TaskScheduler.Default);
    }

    /// <summary>Forget requests whose answers will never be delivered (the run has ended).</summary>
    public static void Reset()
    {
        lock (Gate) InFlight.Clear();
    }

    private static IEnumerator Deliver(string id, bool ok)
    {
        List<Action<bool>> waiting;
        lock (Gate)
        {
            if (!InFlight.Remove(id, out waiting)) yield break;
        }
        foreach (var done in waiting)
        {
            try
            {
                done(ok);
            }
            catch (Exception e)
            {
                Log.Exception("Form post callback", e);
            }
        }
    }

    private static async Task<bool> SendAsync(Uri uri, string body)
    {
        using var timeout = NetworkHttp.TimeoutSource();
        try
        {
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(ContentType) { CharSet = "utf-8" };
            using var response = await NetworkHttp.PostClient.PostAsync(uri, content, timeout.Token).ConfigureAwait(false);
            Log.Info($"Form post status: {(int)response.StatusCode} {response.ReasonPhrase}");
            // only 2xx is success; a redirect (3xx) is not followed and counts as a failure
            response.EnsureSuccessStatusCode();
            var reply = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            // the reply may echo what was sent; only its size is logged
            Log.Info($"responseFromServer:{reply.Length} characters");
            return true;
        }
        catch (HttpRequestException e)
        {
            LogFailure(e, e.StatusCode != null ? "ProtocolError" : e.HttpRequestError.ToString());
        }
        catch (OperationCanceledException e)
        {
            LogFailure(e, "Timeout");
        }
        catch (Exception e)
        {
            Log.Error($"Form post failed: {e.GetType().Name}");
        }
        return false;
    }

    private static void LogFailure(Exception e, string status)
    {
        Log.Error(e.StackTrace ?? e.GetType().Name);
        Log.Error("WebException Message: " + e.Message);
        Log.Error("WebException Status: " + status);
    }
}
