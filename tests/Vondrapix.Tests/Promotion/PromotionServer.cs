using Vondrapix.Tests.Network;

namespace Vondrapix.Tests.Promotion;

/// <summary>
/// The data and mail server on 127.0.0.1: HEAD answers with a date, POSTs with the chosen status.
/// Posted records are read back as their file name and entries.
/// </summary>
public sealed class PromotionServer : IDisposable
{
    public sealed record Post(string Path, IReadOnlyDictionary<string, string> Fields, string Body)
    {
        public string File => Fields.GetValueOrDefault("file");

        /// <summary>The record's entries as "key=value", in the order sent.</summary>
        public IReadOnlyList<string> Entries =>
            (Fields.GetValueOrDefault("data") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Replace("Key:", "").Replace(",Value:", "=")).ToList();

        public string Entry(string key) =>
            Entries.Select(e => e.Split('=', 2)).Where(p => p[0] == key).Select(p => p.Length > 1 ? p[1] : "").FirstOrDefault();
    }

    private readonly LoopbackServer _server;

    public PromotionServer()
    {
        _server = new LoopbackServer(r => r.Method == "HEAD"
            ? LoopbackServer.Response(200, "", "Date: " + Date.ToString("R"))
            : LoopbackServer.Response(Status, "ok"));
    }

    /// <summary>The network date the server gives.</summary>
    public DateTime Date { get; set; } = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>The status every POST gets.</summary>
    public int Status { get; set; } = 200;

    public string Url => _server.Url;

    public IReadOnlyList<Post> Posts => _server.Requests.Where(r => r.Method == "POST").Select(Parse).ToList();

    private static Post Parse(LoopbackServer.Request r)
    {
        var fields = new Dictionary<string, string>();
        foreach (var part in r.BodyText.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            if (eq < 0) continue;
            fields[Uri.UnescapeDataString(part[..eq])] = Uri.UnescapeDataString(part[(eq + 1)..]);
        }
        return new Post(r.Path, fields, r.BodyText);
    }

    public void Dispose() => _server.Dispose();
}
