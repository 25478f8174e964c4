/*
 * Accepts connections on a background task and serves each one on a task of its own, so a
 * connection held silent does not block the next. Serve reads up to the blank line, parses the
 * headers, reads the rest of the body, records the request and only then calls the responder. Each
 * connection carries one request and is then closed. A single cancellation token ends the accept
 * loop, the reads and the silent waits when the server is disposed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vondrapix.Tests.Network;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port. Each request is recorded; the responder gives
/// the raw response text, or null to stay silent with the connection held open.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port; the real number exists only once the listener has
    /// started, which is why Port reads it from the endpoint.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, string> _respond;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Kept so that Dispose can close connections that are still being served; Serve disposes its
    /// own client too, and a second dispose does no harm.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = new();

    public LoopbackServer(Func<Request, string> respond)
    {
        _respond = respond;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Url => $"http://127.0.0.1:{Port}";
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>A full response with a status line, optional extra header lines and a text body.</summary>
    public static string Response(int status, string body = "", params string[] headers)
    {
        // Content-Length counts bytes, not characters: "é" is one character but two bytes in
        // UTF-8.
        var bytes = Encoding.UTF8.GetByteCount(body);
        var extra = string.Concat(headers.Select(h => h + "\r\n"));
        return $"HTTP/1.1 {status} {(status < 400 ? "OK" : "Error")}\r\nContent-Length: {bytes}\r\nConnection: close\r\n{extra}\r\n{body}";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch
            {
                return;
            }
            _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new List<byte>();
            var chunk = new byte[4096];
            int headerEnd;
            // The header may arrive split over several reads, so the whole buffer is searched
            // again after each chunk.
            while ((headerEnd = IndexOfBlankLine(buffer)) < 0)
            {
                var n = await stream.ReadAsync(chunk, _stop.Token);
                // A client that closes before its header is complete leaves no recorded request.
                if (n == 0) return;
                buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var lines = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray()).Split("\r\n");
            var first = lines[0].Split(' ');
            var headers = lines.Skip(1).Select(l => l.Split(':', 2))
                .ToDictionary(p => p[0].Trim(), p => p.Length > 1 ? p[1].Trim() : "", StringComparer.OrdinalIgnoreCase);
            var length = headers.TryGetValue("Content-Length", out var cl) ? int.Parse(cl) : 0;
            // Skips the four bytes of the blank line; whatever came after them in the same reads
            // is already the start of the body.
            var body = buffer.Skip(headerEnd + 4).ToList();
            while (body.Count < length)
            {
                var n = await stream.ReadAsync(chunk, _stop.Token);
                // If the client closes early, the shorter body is still recorded and answered.
                if (n == 0) break;
                body.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var request = new Request(first[0], first.Length > 1 ? first[1] : "", headers, body.ToArray());
            Requests.Enqueue(request);

            var response = _respond(request);
            if (response == null)
            {
                // Ends only through cancellation, which throws into the catch below, and the
                // finally block then closes the connection.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            // An answer to HEAD must carry no body, so the text is cut just after the blank line
            // while Content-Length keeps its value.
            if (request.Method == "HEAD")
                response = response[..(response.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)];
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response), _stop.Token);
            await stream.FlushAsync(_stop.Token);
        }
        catch
        {
            // the test ended or the client went away
        }
        finally
        {
            client.Dispose();
        }
    }

    private static int IndexOfBlankLine(List<byte> b)
    {
        // The i + 3 bound keeps the four-byte look-ahead inside the list; fewer than four bytes
        // give -1.
        for (var i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients) c.Dispose();
    }
}
