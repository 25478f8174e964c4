using System.Text.Json;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// A half-done board as saved under "puzzle_level_{0}": the top-left base id, the placed cells (one
/// row per column index 0 to columns, each with row indices 0 to rows; index 0 always false) and the
/// cell on each tray anchor ((-1, -1) when empty).
/// </summary>
public class LevelCompleteData
{
    public string TopLeft { get; set; }
    public List<Row> ConnectedParts { get; set; } = new();
    public List<PuzzleCell> CurrentRightPart { get; set; } = new();

    public class Row
    {
        public bool[] ConnectedParts { get; set; } = Array.Empty<bool>();
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The placed cells as the board takes them.</summary>
    public bool[][] ConnectedGrid() => ConnectedParts.Select(r => r.ConnectedParts).ToArray();

    public static LevelCompleteData From(string topLeft, bool[][] connected, IEnumerable<PuzzleCell> tray) => new()
    {
        TopLeft = topLeft,
        ConnectedParts = (connected ?? Array.Empty<bool[]>()).Select(r => new Row { ConnectedParts = r ?? Array.Empty<bool>() }).ToList(),
        CurrentRightPart = tray?.ToList() ?? new List<PuzzleCell>(),
    };

    /// <summary>
    /// Reads a saved board for a grid of columns by rows; false (with the reason) for text that is not
    /// such a board: bad JSON, an unknown top-left id, a grid of another size, tray cells outside the
    /// grid, repeated, or already placed.
    /// </summary>
    public static bool TryParse(string json, int columns, int rows, out LevelCompleteData data, out string problem)
    {
        data = null;
        try
        {
            data = JsonSerializer.Deserialize<LevelCompleteData>(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            problem = "not readable JSON: " + e.Message;
            return false;
        }
        if (data == null)
        {
            problem = "empty record";
            return false;
        }
        if (data.TopLeft is not { Length: 2 } || data.TopLeft[0] is < '1' or > '5' || data.TopLeft[1] is < '1' or > '5')
        {
            problem = $"top-left id '{data.TopLeft}' names no base piece";
            return false;
        }
        if (data.ConnectedParts == null || data.ConnectedParts.Count != columns + 1
            || data.ConnectedParts.Any(r => r?.ConnectedParts == null || r.ConnectedParts.Length != rows + 1))
        {
            problem = $"placed-cell grid is not {columns + 1} by {rows + 1}";
            return false;
        }
        data.CurrentRightPart ??= new List<PuzzleCell>();
        var seen = new HashSet<PuzzleCell>();
        foreach (var cell in data.CurrentRightPart)
        {
            if (cell == PuzzleCell.None) continue;
            if (cell.X < 1 || cell.X > columns || cell.Y < 1 || cell.Y > rows)
            {
                problem = $"tray cell ({cell.X}, {cell.Y}) lies outside the grid";
                return false;
            }
            if (!seen.Add(cell))
            {
                problem = $"tray cell ({cell.X}, {cell.Y}) is there twice";
                return false;
            }
            if (data.ConnectedParts[cell.X].ConnectedParts[cell.Y])
            {
                problem = $"tray cell ({cell.X}, {cell.Y}) is already placed";
                return false;
            }
        }
        problem = null;
        return true;
    }
}
