using System.Numerics;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// The outlines of the piece library. Coordinates are in cells: a runs left to right across the
/// picture, b top to bottom, the cell being [0, 1] x [0, 1]. Every base piece owns the curves of its
/// right and bottom edges; its left and top edges are those of its cyclic neighbours (base column
/// c - 1, base row r - 1, 1 following 5), so neighbouring pieces of the 5 by 5 cycle always interlock.
/// Knobs are cubic Bézier curves flattened to <see cref="PointsPerCurve"/> points each.
/// </summary>
public static class JigsawEdges
{
    public const int BaseCount = 5;
    public const int PointsPerCurve = 8;

    /// <summary>Points of one edge without its last point (the next edge starts there).</summary>
    public const int PointsPerEdge = 4 * PointsPerCurve;

    private readonly record struct EdgeShape(float Sign, float Shift, float Size, float Lean);

    // [row, column] of 0-based base ids; right and bottom edges of each base piece
    private static readonly EdgeShape[,] Right = MakeTable(17);
    private static readonly EdgeShape[,] Bottom = MakeTable(91);

    // one knob running from u = 0 to u = 1 along its edge, w outward; four cubic curves
    private static readonly Vector2[] Knob =
    {
        new(0f, 0f), new(0.30f, 0.03f), new(0.45f, -0.03f), new(0.40f, 0.09f),
        new(0.36f, 0.18f), new(0.39f, 0.27f), new(0.50f, 0.27f),
        new(0.61f, 0.27f), new(0.64f, 0.18f), new(0.60f, 0.09f),
        new(0.55f, -0.03f), new(0.70f, 0.03f), new(1f, 0f),
    };

    private static EdgeShape[,] MakeTable(uint seed)
    {
        var table = new EdgeShape[BaseCount, BaseCount];
        var state = seed;
        float Next()
        {
            // a fixed sequence: the library is the same on every run
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / (float)(1 << 24);
        }
        for (var r = 0; r < BaseCount; r++)
        for (var c = 0; c < BaseCount; c++)
        {
            var sign = ((r + c) % 2 == 0) == (Next() < 0.8f) ? 1f : -1f;
            table[r, c] = new EdgeShape(sign, (Next() - 0.5f) * 0.12f, 0.9f + Next() * 0.2f, (Next() - 0.5f) * 0.06f);
        }
        return table;
    }

    /// <summary>The wrapped 0-based index of a 1-based base row or column (0 and 6 wrap to 5 and 1).</summary>
    private static int Wrap(int oneBased) => ((oneBased - 1) % BaseCount + BaseCount) % BaseCount;

    /// <summary>
    /// The closed outline of a base piece (row and column 1..5) of one edge kind, clockwise on the
    /// picture (top edge left to right first); border sides of the kind are straight.
    /// </summary>
    public static Vector2[] Outline(int row, int column, string kind)
    {
        kind = kind?.ToUpperInvariant() ?? "C";
        var flatTop = kind.StartsWith('T');
        var flatBottom = kind.StartsWith('B');
        var flatLeft = kind.EndsWith('L');
        var flatRight = kind.EndsWith('R');
        var points = new List<Vector2>(4 * PointsPerEdge);
        AddEdge(points, Side.Top, flatTop ? null : Bottom[Wrap(row - 1), Wrap(column)]);
        AddEdge(points, Side.Right, flatRight ? null : Right[Wrap(row), Wrap(column)]);
        AddEdge(points, Side.Bottom, flatBottom ? null : Bottom[Wrap(row), Wrap(column)]);
        AddEdge(points, Side.Left, flatLeft ? null : Right[Wrap(row), Wrap(column - 1)]);
        return points.ToArray();
    }

    public enum Side
    {
        Top = 0,
        Right = 1,
        Bottom = 2,
        Left = 3,
    }

    /// <summary>The points of one side of an outline made by <see cref="Outline"/>, its end point included.</summary>
    public static Vector2[] SideOf(Vector2[] outline, Side side)
    {
        var start = (int)side * PointsPerEdge;
        var result = new Vector2[PointsPerEdge + 1];
        for (var i = 0; i <= PointsPerEdge; i++) result[i] = outline[(start + i) % outline.Length];
        return result;
    }

    // each edge is its owner's curve (u along the edge, w away from the owner),
    // then placed on the side it takes in this piece
    private static void AddEdge(List<Vector2> points, Side side, EdgeShape? shape)
    {
        for (var i = 0; i < PointsPerEdge; i++)
        {
            // the bottom and left edges run backwards along their owner's curve
            var forward = side is Side.Top or Side.Right;
            var index = forward ? i : PointsPerEdge - i;
            var (u, w) = shape is { } s ? CurvePoint(index, s) : (index / (float)PointsPerEdge, 0f);
            points.Add(side switch
            {
                Side.Top => new Vector2(u, w),
                Side.Right => new Vector2(1 + w, u),
                Side.Bottom => new Vector2(u, 1 + w),
                _ => new Vector2(w, u),
            });
        }
    }

    // the owner's curve at point index 0..PointsPerEdge
    private static (float u, float w) CurvePoint(int index, EdgeShape s)
    {
        if (index >= PointsPerEdge) return (1f, 0f);
        var curve = index / PointsPerCurve;
        var t = (index % PointsPerCurve) / (float)PointsPerCurve;
        var p = Bezier(Knob[curve * 3], Knob[curve * 3 + 1], Knob[curve * 3 + 2], Knob[curve * 3 + 3], t);
        // the ends stay on the corners; the knob between them moves, grows and leans
        var fade = MathF.Sin(MathF.PI * Math.Clamp(p.X, 0f, 1f));
        var u = p.X + fade * ((p.X - 0.5f) * (s.Size - 1f) + s.Shift + s.Lean * p.Y * 3f);
        var w = p.Y * s.Size;
        return (u, w * s.Sign);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var m = 1 - t;
        return m * m * m * a + 3 * m * m * t * b + 3 * m * t * t * c + t * t * t * d;
    }
}
