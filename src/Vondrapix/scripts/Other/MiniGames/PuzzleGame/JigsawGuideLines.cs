using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// Pictures of a board's inner cut lines, drawn from the same outlines as its pieces: the horizontal
/// lines (bottom edges of all rows but the last) or the vertical ones (right edges of all columns but
/// the last), in ink on a clear picture covering the whole board.
/// </summary>
public static class JigsawGuideLines
{
    public const int Width = 640;
    public const int Height = 512;
    private const float Radius = 1.6f;

    /// <param name="baseOf">The base row and column (1 to 5) of the piece in a cell (x, y from 1).</param>
    public static Texture2D Draw(bool horizontal, int columns, int rows, Func<int, int, (int Row, int Column)> baseOf)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 1; y <= rows; y++)
        for (var x = 1; x <= columns; x++)
        {
            if (horizontal ? y == rows : x == columns) continue;
            var (r, c) = baseOf(x, y);
            if (r is < 1 or > 5 || c is < 1 or > 5) continue;
            var outline = JigsawEdges.Outline(r, c, JigsawPuzzle.KindOf(x, y, columns, rows));
            var side = JigsawEdges.SideOf(outline, horizontal ? JigsawEdges.Side.Bottom : JigsawEdges.Side.Right);
            for (var i = 0; i + 1 < side.Length; i++)
                Segment(pixels, ToPixel(side[i], x, y, columns, rows), ToPixel(side[i + 1], x, y, columns, rows));
        }
        return new Texture2D(Width, Height, pixels) { Name = horizontal ? "lines-horizontal" : "lines-vertical" };
    }

    // rows of the texture run bottom to top; b runs down the picture
    private static Vector2 ToPixel(Vector2 cell, int x, int y, int columns, int rows) =>
        new((x - 1 + cell.X) / columns * Width, (1f - (y - 1 + cell.Y) / rows) * Height);

    private static void Segment(byte[] pixels, Vector2 a, Vector2 b)
    {
        var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.8f));
        for (var s = 0; s <= steps; s++) Dot(pixels, Vector2.Lerp(a, b, s / (float)steps));
    }

    private static void Dot(byte[] pixels, Vector2 p)
    {
        var x0 = Math.Max(0, (int)(p.X - Radius - 1));
        var x1 = Math.Min(Width - 1, (int)(p.X + Radius + 1));
        var y0 = Math.Max(0, (int)(p.Y - Radius - 1));
        var y1 = Math.Min(Height - 1, (int)(p.Y + Radius + 1));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), p);
            var alpha = (byte)(Math.Clamp(Radius + 0.5f - d, 0f, 1f) * 255);
            var i = (y * Width + x) * 4;
            if (alpha <= pixels[i + 3]) continue;
            // ink #2B2440
            pixels[i] = 0x2B;
            pixels[i + 1] = 0x24;
            pixels[i + 2] = 0x40;
            pixels[i + 3] = alpha;
        }
    }
}
