/*
 * Turns the two dictionaries, the save time and the played time into one JSON text and back.
 * TryParse fills a private instance and hands it out only after its checks have passed; a failed
 * check throws inside and leaves as false with a reason. BaseCloudSave uses the format for both
 * the stored blob and the cloud copy, and its constants name the members, so changing one affects
 * the reading of blobs already saved.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vondrapix.Services.CloudSave;

/// <summary>
/// The mirror's JSON blob: "int_data", "string_data" (arrays of key/value objects in dictionary
/// order), "save_time" (UTC ticks as text) and "played_time", written compactly in that order.
/// Texts are escaped by the writer, so any text round-trips; non-ASCII letters are kept as they are.
/// </summary>
public sealed class CloudSaveBlob
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public OrderedDictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public OrderedDictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
    public long SaveTimeTicks { get; private set; }
    public int PlayedTime { get; private set; }

    /// <summary>
    /// The DateTime constructor throws on ticks out of range; TryParse checks the range before
    /// setting them.
    /// </summary>
    public DateTime SaveTime => new(SaveTimeTicks, DateTimeKind.Utc);

    public static string Write(IEnumerable<KeyValuePair<string, int>> ints, IEnumerable<KeyValuePair<string, string>> strings,
        DateTime saveTime, int playedTime)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back output until it is flushed, which disposal does, so the buffer may
        // be read only after this block.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray(BaseCloudSave.IntDictionaryJsonKey);
            foreach (var (key, value) in ints)
            {
                w.WriteStartObject();
                w.WriteString(BaseCloudSave.KeyJsonKey, key);
                w.WriteNumber(BaseCloudSave.ValueJsonKey, value);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray(BaseCloudSave.StringDictionaryJsonKey);
            foreach (var (key, value) in strings)
            {
                w.WriteStartObject();
                w.WriteString(BaseCloudSave.KeyJsonKey, key);
                w.WriteString(BaseCloudSave.ValueJsonKey, value ?? "");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            // Has to be text: TryParse refuses a JSON number here.
            w.WriteString(BaseCloudSave.SaveTimeJsonKey, saveTime.Ticks.ToString(CultureInfo.InvariantCulture));
            w.WriteNumber(BaseCloudSave.PlayedTimeJsonKey, playedTime);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Read a blob; false with the reason when it is not one (nothing is half-read).</summary>
    public static bool TryParse(string json, out CloudSaveBlob blob, out string error)
    {
        blob = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // Failed checks throw FormatException so that they leave through the same catch as
            // malformed JSON.
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            var parsed = new CloudSaveBlob();
            // An entry without a value reads as 0, or as an empty text below, but a value of the
            // wrong kind rejects the whole blob. For a repeated key the last entry wins.
            ReadEntries(root, BaseCloudSave.IntDictionaryJsonKey, (key, value) =>
                parsed.Ints[key] = value.HasValue ? ReadInt(value.Value, "int value") : 0);
            ReadEntries(root, BaseCloudSave.StringDictionaryJsonKey, (key, value) =>
                parsed.Strings[key] = value.HasValue ? ReadText(value.Value, "text value") : "");

            if (!root.TryGetProperty(BaseCloudSave.SaveTimeJsonKey, out var time)) throw new FormatException("no save time");
            var timeText = ReadText(time, "save time");
            // The range check matters because signs are accepted: "-5" parses as a number and is
            // then refused.
            if (!long.TryParse(timeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
                || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
                throw new FormatException("save time is not a tick count");
            parsed.SaveTimeTicks = ticks;
            // Optional, unlike the save time, which the merge cannot do without.
            parsed.PlayedTime = root.TryGetProperty(BaseCloudSave.PlayedTimeJsonKey, out var played) ? ReadInt(played, "played time") : 0;

            // Assigned only here, so a caller gets null whenever the result is false.
            blob = parsed;
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }

    private static void ReadEntries(JsonElement root, string member, Action<string, JsonElement?> add)
    {
        // A missing array counts as empty, while a member of another kind is an error.
        if (!root.TryGetProperty(member, out var array)) return;
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{member}\" is not an array");
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"an item of \"{member}\" is not an object");
            if (!item.TryGetProperty(BaseCloudSave.KeyJsonKey, out var key)) throw new FormatException($"an item of \"{member}\" has no key");
            var keyText = ReadText(key, "key");
            if (keyText.Length == 0) throw new FormatException($"an item of \"{member}\" has an empty key");
            add(keyText, item.TryGetProperty(BaseCloudSave.ValueJsonKey, out var value) ? value : null);
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. 3000000000 and
    /// 1.5 are numbers but do not fit, so they are refused.
    /// </summary>
    private static int ReadInt(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : throw new FormatException($"{what} is not a 32-bit integer");

    /// <summary>
    /// Null and numbers are refused, not converted. GetString itself can throw
    /// InvalidOperationException, for example on a lone escaped surrogate, which TryParse also
    /// catches.
    /// </summary>
    private static string ReadText(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.String ? e.GetString() : throw new FormatException($"{what} is not a text");
}
