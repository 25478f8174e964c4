/*
 * Converts a ball board to JSON text and back. CreateJSON reduces the live balls to colour indexes
 * and passes them to Write, while LoadFromJSON fills a plain info record and leaves applying it to
 * a board to the caller. Both directions share the four key constants, so changing one makes texts
 * written earlier lose that entry on reading. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// Board files: one compact JSON object, keys in a fixed order, every number written as a string of
/// its digits (invariant culture, so "-1" stays "-1" whatever the machine's language). Readers take
/// strings and bare numbers alike; anything that is not an integer reads as 0.
/// </summary>
public static class BallColorGameLevelLoader
{
    public const string InRowBallsCountKey = "balls_count";
    public const string BallsUsedOnLevelKey = "used_balls";
    public const string LevelKey = "level";
    public const string InCanonBallsKey = "canon_balls";

    /// <summary>The board as text; the board's shot colours are recomputed on the way.</summary>
    public static string CreateJSON(ColorBallGameLevel level, IReadOnlyList<int> CanonBalls = null)
    {
        level.ResetBalls();
        // An empty cell becomes 0 instead of being skipped, because a ball's row is its position
        // in the list: ball 3, gap, ball 1 is written as "3", "0", "1".
        var columns = level.Level.Select(c => (IReadOnlyList<int>)c.Select(b => b != null ? b.ColorIndex : 0).ToList()).ToList();
        return Write(level.InLineBallsCount, level.BallsUsedInLevel, columns, CanonBalls);
    }

    public static string Write(int ballsCount, IEnumerable<int> usedBalls, IEnumerable<IReadOnlyList<int>> columns, IEnumerable<int> canonBalls = null)
    {
        using var stream = new MemoryStream();
        // The writer has its own block so that it is disposed, and so flushed, before the stream
        // is read below; reading earlier could miss buffered text.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            w.WriteString(InRowBallsCountKey, Text(ballsCount));
            w.WriteStartArray(BallsUsedOnLevelKey);
            foreach (var c in usedBalls) w.WriteStringValue(Text(c));
            w.WriteEndArray();
            w.WriteStartArray(LevelKey);
            foreach (var column in columns)
            {
                w.WriteStartArray();
                foreach (var c in column) w.WriteStringValue(Text(c));
                w.WriteEndArray();
            }
            w.WriteEndArray();
            if (canonBalls != null)
            {
                w.WriteStartArray(InCanonBallsKey);
                foreach (var c in canonBalls) w.WriteStringValue(Text(c));
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The record of a level text; null (with a log line) when the text is not a JSON object.</summary>
    public static BallColorGameLevelInfo LoadFromJSON(string json, bool isLoadCanon)
    {
        // The record's defaults stand for any key that is missing, so "{}" gives a column height
        // of 10 and an empty board.
        var info = new BallColorGameLevelInfo();
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning("Colour balls: an empty level text");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Colour balls: a level text that is not a JSON object");
                return null;
            }
            if (root.TryGetProperty(InRowBallsCountKey, out var count)) info.InRowBallsCount = Integer(count);
            if (root.TryGetProperty(BallsUsedOnLevelKey, out var used)) info.BallsUsedOnLevel = Integers(used);
            // A column that is not an array still adds an empty list, which keeps the columns
            // after it at their own x.
            if (root.TryGetProperty(LevelKey, out var columns) && columns.ValueKind == JsonValueKind.Array)
                foreach (var column in columns.EnumerateArray())
                    info.Level.Add(Integers(column));
            // When the cannon is asked for but absent, the list is empty and not null; callers
            // judge it by its count.
            if (isLoadCanon)
                info.InCanonBalls = root.TryGetProperty(InCanonBallsKey, out var canon) ? Integers(canon) : new List<int>();
            return info;
        }
        catch (JsonException e)
        {
            Log.Warning($"Colour balls: a level text that does not parse ({e.Message})");
            return null;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static List<int> Integers(JsonElement array)
    {
        var list = new List<int>();
        if (array.ValueKind != JsonValueKind.Array) return list;
        foreach (var e in array.EnumerateArray()) list.Add(Integer(e));
        return list;
    }

    /// <summary>
    /// "7" and 7 both give 7 and "-1" gives -1, while "1.5", true, null or a value beyond the int
    /// range falls through to 0.
    /// </summary>
    private static int Integer(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String when int.TryParse(e.GetString(), NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out var v) => v,
        JsonValueKind.Number when e.TryGetInt32(out var n) => n,
        _ => 0,
    };
}
