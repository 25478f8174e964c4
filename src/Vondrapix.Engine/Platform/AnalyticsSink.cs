/*
 * Appends analytics events to a local file as JSON lines. Write has Format build the complete line
 * in memory before it takes the lock, then appends it under Gate, so threads of this process
 * cannot mix their lines. If either step throws, the event is dropped.
 */
using System.Text.Json;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// The desktop's analytics destination: one JSON object per line in "analytics.jsonl" in the data
/// folder. Nothing leaves the machine. Safe from any thread; a write failure is logged, never thrown.
/// </summary>
public static class AnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    private static readonly object Gate = new();

    /// <summary>
    /// Worked out on each read, so it follows a changed data folder; reading it also creates that
    /// folder and can throw.
    /// </summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Append one event; parameter values are numbers or texts.</summary>
    public static void Write(string eventName, IEnumerable<KeyValuePair<string, object>> parameters = null)
    {
        string line;
        try
        {
            // Enumerating the caller's parameters may throw, and then nothing reaches the file.
            line = Format(eventName, parameters);
        }
        catch (Exception e)
        {
            Log.Error($"Analytics event '{eventName}' could not be written: {e.Message}");
            return;
        }
        lock (Gate)
        {
            try
            {
                File.AppendAllText(FilePath, line + "\n");
            }
            catch (Exception e)
            {
                Log.Error($"Analytics file unwritable: {e.Message}");
            }
        }
    }

    private static string Format(string eventName, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last bytes into the buffer, so this block must end
        // before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O"));
            json.WriteString("event", eventName ?? "");
            json.WriteStartObject("params");
            if (parameters != null)
            {
                foreach (var (key, value) in parameters)
                {
                    var name = key ?? "";
                    switch (value)
                    {
                        case int i: json.WriteNumber(name, i); break;
                        case long l: json.WriteNumber(name, l); break;
                        // JSON has no NaN or infinity and WriteNumber throws on them, so such
                        // values fall to the default case and become text.
                        case double d when double.IsFinite(d): json.WriteNumber(name, d); break;
                        case float f when float.IsFinite(f): json.WriteNumber(name, f); break;
                        case null: json.WriteNull(name); break;
                        // Other types become strings too: true is written as "True", and a decimal
                        // keeps its point in any locale.
                        default: json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                    }
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
