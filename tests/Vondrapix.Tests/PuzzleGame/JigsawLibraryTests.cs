/*
 * Checks the geometry of the piece library, which has 25 bases in a 5 by 5 cycle, each with a
 * variant per border kind. JigsawEdges supplies the outline in cell units, with x to the right and
 * y downwards from 0 to 1, and JigsawMain turns it into a mesh. The outlines are tested first for
 * fitting their neighbours and for flat borders, then the meshes for their triangle count and
 * extent. No board or app is needed here.
 */
using System.Numerics;
using Vondrapix.Other.MiniGames.PuzzleGame;

namespace Vondrapix.Tests.PuzzleGame;

public class JigsawLibraryTests
{
    /// <summary>
    /// Pieces may be laid out from any base, so the fit has to hold across the wrap too: for column
    /// 5, c % 5 + 1 gives 1, and the right edge of 5 is compared with the left edge of 1.
    /// </summary>
    [Fact]
    public void Every_inner_edge_matches_its_cyclic_neighbours_complement()
    {
        for (var r = 1; r <= 5; r++)
        for (var c = 1; c <= 5; c++)
        {
            var piece = JigsawEdges.Outline(r, c, "C");
            var right = JigsawEdges.Outline(r, c % 5 + 1, "C");
            var below = JigsawEdges.Outline(r % 5 + 1, c, "C");
            var mine = JigsawEdges.SideOf(piece, JigsawEdges.Side.Right);
            // the neighbour walks the same curve the other way, one cell to the left
            var theirs = JigsawEdges.SideOf(right, JigsawEdges.Side.Left).Reverse().Select(p => p + Vector2.UnitX).ToArray();
            AssertSame(mine, theirs, $"{r}{c} right");
            var bottom = JigsawEdges.SideOf(piece, JigsawEdges.Side.Bottom);
            var top = JigsawEdges.SideOf(below, JigsawEdges.Side.Top).Reverse().Select(p => p + Vector2.UnitY).ToArray();
            AssertSame(bottom, top, $"{r}{c} bottom");
            // a real knob or hole on every inner edge
            Assert.True(mine.Max(p => MathF.Abs(p.X - 1)) > 0.15f, $"{r}{c} right edge is flat");
        }
    }

    /// <summary>
    /// The letters name the borders a piece touches, so "TL" must be flat at the top and left and
    /// keep its knobs on the other two sides. "C" touches no border.
    /// </summary>
    [Theory]
    [InlineData("TL", new[] { JigsawEdges.Side.Top, JigsawEdges.Side.Left })]
    [InlineData("T", new[] { JigsawEdges.Side.Top })]
    [InlineData("TR", new[] { JigsawEdges.Side.Top, JigsawEdges.Side.Right })]
    [InlineData("L", new[] { JigsawEdges.Side.Left })]
    [InlineData("C", new JigsawEdges.Side[0])]
    [InlineData("R", new[] { JigsawEdges.Side.Right })]
    [InlineData("BL", new[] { JigsawEdges.Side.Bottom, JigsawEdges.Side.Left })]
    [InlineData("B", new[] { JigsawEdges.Side.Bottom })]
    [InlineData("BR", new[] { JigsawEdges.Side.Bottom, JigsawEdges.Side.Right })]
    public void Border_sides_of_a_kind_are_flat_and_the_others_not(string kind, JigsawEdges.Side[] flat)
    {
        for (var r = 1; r <= 5; r++)
        for (var c = 1; c <= 5; c++)
        {
            var outline = JigsawEdges.Outline(r, c, kind);
            foreach (var side in Enum.GetValues<JigsawEdges.Side>())
            {
                var points = JigsawEdges.SideOf(outline, side);
                // The depth is the farthest any point strays from the straight side of the cell: x
                // or y equal to 0 for left and top, 1 for right and bottom. A flat side stays
                // under 0.00001, while a knob or hole exceeds 0.15.
                var depth = points.Max(p => side switch
                {
                    JigsawEdges.Side.Top => MathF.Abs(p.Y),
                    JigsawEdges.Side.Bottom => MathF.Abs(p.Y - 1),
                    JigsawEdges.Side.Left => MathF.Abs(p.X),
                    _ => MathF.Abs(p.X - 1),
                });
                if (flat.Contains(side)) Assert.True(depth < 1e-5f, $"{r}{c}{kind} {side} is not flat");
                else Assert.True(depth > 0.15f, $"{r}{c}{kind} {side} has no knob");
            }
        }
    }

    [Fact]
    public void Every_library_shape_makes_a_closed_two_part_mesh_within_its_cell_and_knobs()
    {
        JigsawMain.ClearMeshCache();
        for (var r = 1; r <= 5; r++)
        for (var c = 1; c <= 5; c++)
        foreach (var kind in JigsawMain.Kinds)
        {
            var mesh = JigsawMain.MeshOf($"{r}{c}", kind);
            Assert.Equal(2, mesh.SubMeshCount);
            var outline = JigsawEdges.Outline(r, c, kind);
            // the face's triangles cover the inset outline: n - 2 of them
            Assert.Equal(outline.Length - 2, mesh.GetTriangles(0).Length / 3);
            var cell = JigsawPieceMesh.CellSize;
            // The mesh extends towards negative x, so the cell lies between -CellSize and 0. Each
            // end may reach up to 0.35 of a cell further for a knob.
            Assert.InRange(mesh.BoundsMax.X, -1e-5f, 0.35f * cell);
            Assert.InRange(mesh.BoundsMin.X, -1.35f * cell, -0.99f * cell);
        }
        // A base outside the 5 by 5 cycle or an unknown kind gives null, not an exception.
        Assert.Null(JigsawMain.MeshOf("61", "C"));
        Assert.Null(JigsawMain.MeshOf("11", "X"));
    }

    /// <summary>
    /// The lengths are compared first so that the loop can index both arrays; the points then have
    /// to agree in order, within 0.00001.
    /// </summary>
    private static void AssertSame(Vector2[] a, Vector2[] b, string what)
    {
        Assert.Equal(a.Length, b.Length);
        for (var i = 0; i < a.Length; i++)
            Assert.True(Vector2.Distance(a[i], b[i]) < 1e-5f, $"{what}: point {i} {a[i]} vs {b[i]}");
    }
}
