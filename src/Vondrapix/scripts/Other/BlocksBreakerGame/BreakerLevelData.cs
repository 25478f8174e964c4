using System.Text.Json;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>A level piece as stored: its pieces, and the width it was laid out for.</summary>
public sealed class BreakerLevelData
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public string Name { get; set; } = "";
    /// <summary>Width of the field the level was laid out for; narrower fields shrink the level to fit.</summary>
    public float DesignWidth { get; set; } = 56f;
    public List<BreakerPieceData> Pieces { get; set; } = new();

    /// <summary>The level in a JSON text; null (logged) when the text is missing or unreadable. Bad pieces are dropped.</summary>
    public static BreakerLevelData Parse(string json, string source)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"Block breaker level '{source}' is missing");
            return null;
        }
        BreakerLevelData level;
        try
        {
            level = JsonSerializer.Deserialize<BreakerLevelData>(json, Options);
        }
        catch (JsonException e)
        {
            Log.Error($"Block breaker level '{source}' is unreadable: {e.Message}");
            return null;
        }
        if (level == null) return null;
        level.Pieces ??= new();
        var before = level.Pieces.Count;
        level.Pieces.RemoveAll(p => p == null || !(p.Width > 0) || !(p.Height > 0) || !float.IsFinite(p.X) || !float.IsFinite(p.Y)
            || (p.Kind != BreakerPieceData.BlockKind && p.Kind != BreakerPieceData.StarKind));
        if (level.Pieces.Count < before) Log.Warning($"Block breaker level '{source}': {before - level.Pieces.Count} bad pieces dropped");
        if (!(level.DesignWidth > 0)) level.DesignWidth = 56f;
        return level;
    }
}
