/*
 * Checks that PolygonDecomposer cuts outlines into convex pieces which together cover exactly the
 * outline, and that a PolygonCollider2D keeps its hollows. Outlines supplies the shapes, built by
 * V, Star and Frame. The main test checks each piece by itself, then the total area, then a grid
 * of sample points. EvenOdd decides for each sample whether the outline contains it, and InConvex
 * counts the pieces that do.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;

namespace Vondrapix.Engine.Tests.Physics2D;

public class PolygonTests
{
    /// <summary>
    /// Reads the numbers as x, y pairs. An odd number left at the end is dropped by the integer
    /// division.
    /// </summary>
    private static Vector2[] V(params float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>
    /// Walks counter-clockwise from the top in steps of 36 degrees, alternating radius 2 and 0.8,
    /// so each of the inner corners is a reflex one.
    /// </summary>
    private static Vector2[] Star()
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 2f : 0.8f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    // a play field's wall: the inner loop, a bridge out to the outer loop walked the other way, back
    private static Vector2[] Frame()
    {
        // Factor h lowers the hole's bottom from -3 to -3.9, and e scales the outer loop to
        // corners at 12 and 9. The bridge between ul and e * ul is walked both ways and adds no
        // area, leaving 24 * 18 - 8 * 6.9 = 376.8.
        Vector2 ul = new(-4, 3), ur = new(4, 3), dr = new(4, -3), dl = new(-4, -3);
        const float h = 1.3f, e = 3f;
        return new[] { ul, ur, new Vector2(dr.X, dr.Y * h), new Vector2(dl.X, dl.Y * h), ul, e * ul, e * dl, e * dr, e * ur, e * ul };
    }

    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square", V(0, 0, 1, 0, 1, 1, 0, 1) },
        { "L clockwise", V(0, 0, 0, 2, 1, 2, 1, 1, 2, 1, 2, 0) },
        { "comb", V(0, 0, 5, 0, 5, 2, 4, 2, 4, 1, 3, 1, 3, 2, 2, 2, 2, 1, 1, 1, 1, 2, 0, 2) },
        { "star", Star() },
        { "circle of 24", Enumerable.Range(0, 24).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24))).ToArray() },
        { "frame with a hole", Frame() },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Concave_decomposition_covers_the_shape_with_small_convex_pieces(string _, Vector2[] outline)
    {
        var pieces = PolygonDecomposer.Decompose(outline);
        Assert.NotEmpty(pieces);
        foreach (var p in pieces)
        {
            Assert.InRange(p.Length, 3, PolygonDecomposer.MaxVertices);
            Assert.True(PolygonDecomposer.SignedArea(p) > 0, "counter-clockwise");
            for (var i = 0; i < p.Length; i++)
            {
                var a = p[i];
                var b = p[(i + 1) % p.Length];
                var c = p[(i + 2) % p.Length];
                // The cross product of two successive edges is positive for a left turn. The small
                // tolerance admits corners on a straight line.
                Assert.True((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) >= -1e-5f, "convex");
            }
        }
        // The outline may run clockwise and have a negative area, as the L does, while its pieces
        // are positive, hence the absolute value.
        Assert.Equal(MathF.Abs(PolygonDecomposer.SignedArea(outline)), pieces.Sum(p => PolygonDecomposer.SignedArea(p)), 2);

        // every sample inside the outline lies in exactly one piece, every sample outside in none
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        for (var i = 0; i <= 40; i++)
        for (var j = 0; j <= 40; j++)
        {
            // The offsets 0.37 and 0.61 keep samples off round coordinates. InConvex accepts
            // points on an edge, so a sample on a cut between two pieces would be counted twice.
            var q = new Vector2(min.X + (max.X - min.X) * (i + 0.37f) / 41, min.Y + (max.Y - min.Y) * (j + 0.61f) / 41);
            var inside = EvenOdd(outline, q);
            var count = pieces.Count(p => InConvex(p, q));
            Assert.True(inside ? count == 1 : count == 0, $"{q}: inside {inside}, in {count} pieces");
        }
    }

    [Fact]
    public void A_concave_polygon_collider_holds_a_ball_in_its_cup()
    {
        using var rig = new PhysicsRig();
        var cup = new Vondrapix.Engine.Scene.GameObject("Cup");
        // The cup's floor is 0.5 thick between walls 2 high.
        cup.AddComponent<PolygonCollider2D>().Points = V(-2, 0, 2, 0, 2, 2, 1.5f, 2, 1.5f, 0.5f, -1.5f, 0.5f, -1.5f, 2, -2, 2);
        var ball = PhysicsRig.Ball("Ball", new Vector2(0.2f, 3), 0.3f);
        rig.Run(3);
        // The ball rests at 0.5 + 0.3 = 0.8. If the hollow were filled up to the rim it would rest
        // at 2.3.
        Assert.InRange(ball.Position.Y, 0.75f, 0.85f);
        Assert.InRange(ball.Position.X, -1.5f, 1.5f);
    }

    [Fact]
    public void Degenerate_outlines_give_no_pieces_and_do_not_throw()
    {
        // Too few points, points on one line, null and non-finite coordinates must each give an
        // empty result, not null, which Assert.Empty would reject.
        Assert.Empty(PolygonDecomposer.Decompose(V(0, 0, 1, 1)));
        Assert.Empty(PolygonDecomposer.Decompose(V(0, 0, 1, 1, 2, 2)));
        Assert.Empty(PolygonDecomposer.Decompose(null));
        Assert.Empty(PolygonDecomposer.Decompose(V(0, 0, float.NaN, 1, 1, float.PositiveInfinity)));
    }

    private static bool EvenOdd(Vector2[] poly, Vector2 q)
    {
        var inside = false;
        // Index j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts the edges to the right of q, and an odd count means inside. The strict
            // comparison on both ends skips horizontal edges, which also prevents a division by
            // zero, and counts a shared corner once. In the unit square, (0.5, 0.5) crosses only
            // the side at x = 1.
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Needs counter-clockwise corners: a point to the right of an edge is outside, and a point on
    /// an edge is inside.
    /// </summary>
    private static bool InConvex(Vector2[] p, Vector2 q)
    {
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            if ((b.X - a.X) * (q.Y - a.Y) - (b.Y - a.Y) * (q.X - a.X) < 0) return false;
        }
        return true;
    }
}
