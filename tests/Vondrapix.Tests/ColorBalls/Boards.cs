namespace Vondrapix.Tests.ColorBalls;

/// <summary>Small board texts for the tests, in the level file format.</summary>
public static class Boards
{
    /// <summary>A board of ten-cell columns (given top to bottom) with the cannon's colours.</summary>
    public static string Columns(string canon, params string[] columns) =>
        "{\"balls_count\":\"10\",\"used_balls\":[\"1\",\"2\",\"3\"],\"level\":[" +
        string.Join(",", columns.Select(c => "[" + string.Join(",", c.Split(' ').Select(v => $"\"{v}\"")) + "]")) + "]" +
        (canon == null ? "" : ",\"canon_balls\":[" + string.Join(",", canon.Split(' ').Select(v => $"\"{v}\"")) + "]") + "}";
}
