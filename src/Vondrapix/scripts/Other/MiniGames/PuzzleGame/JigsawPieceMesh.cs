using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// Builds the mesh of one library piece from its outline. The origin is the cell's top-left corner on
/// the picture; local -x runs to the right of the picture and -y down it (the board is seen from its
/// front, turned half round), +z towards the viewer. Sub-mesh 0 is the front face, whose uvs cover the
/// picture's top-left window of 0.2 by 0.2 (u 0 to 0.2, v 1 down to 0.8) plus the knobs around it;
/// sub-mesh 1 is the bevel and the side.
/// </summary>
public static class JigsawPieceMesh
{
    /// <summary>The width of one cell in mesh units (the board scales pieces by 11.45 per 0.2 of its width).</summary>
    public const float CellSize = 0.2f / 11.45f;

    /// <summary>Thickness in mesh units.</summary>
    public const float Thickness = 0.0168f;

    /// <summary>The bevel's width in cells.</summary>
    public const float Bevel = 0.035f;

    private const float BevelDepth = 0.45f;

    public static Mesh Build(int row, int column, string kind)
    {
        var outline = JigsawEdges.Outline(row, column, kind);
        var n = outline.Length;
        var normals = OutwardNormals(outline);
        var inner = new Vector2[n];
        for (var i = 0; i < n; i++) inner[i] = outline[i] - normals[i] * Bevel;

        var vertices = new List<Vector3>(n * 5);
        var vertexNormals = new List<Vector3>(n * 5);
        var uvs = new List<Vector2>(n * 5);
        void Add(Vector2 cell, float z, Vector3 normal)
        {
            vertices.Add(new Vector3(-cell.X * CellSize, -cell.Y * CellSize, z));
            vertexNormals.Add(normal);
            uvs.Add(new Vector2(0.2f * cell.X, 1f - 0.2f * cell.Y));
        }

        // front face
        foreach (var p in inner) Add(p, Thickness, Vector3.UnitZ);
        var face = PolygonTriangulator.Triangulate(inner);
        var front = new List<int>(face.Length);
        for (var t = 0; t < face.Length; t += 3) AddTriangle(front, vertices, face[t], face[t + 1], face[t + 2], Vector3.UnitZ);

        // bevel: the face's rim slopes down to the outline, then the side drops to the back
        var side = new List<int>(n * 12);
        var bandTop = vertices.Count;
        for (var i = 0; i < n; i++) Add(inner[i], Thickness, Slope(normals[i], 0.9f));
        var bandBottom = vertices.Count;
        for (var i = 0; i < n; i++) Add(outline[i], Thickness * BevelDepth, Slope(normals[i], 0.9f));
        var wallTop = vertices.Count;
        for (var i = 0; i < n; i++) Add(outline[i], Thickness * BevelDepth, Slope(normals[i], 0f));
        var wallBottom = vertices.Count;
        for (var i = 0; i < n; i++) Add(outline[i], 0f, Slope(normals[i], 0f));
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var outward = Slope((normals[i] + normals[j]) * 0.5f, 0.9f);
            AddQuad(side, vertices, bandTop + i, bandTop + j, bandBottom + j, bandBottom + i, outward);
            var wallOut = Slope((normals[i] + normals[j]) * 0.5f, 0f);
            AddQuad(side, vertices, wallTop + i, wallTop + j, wallBottom + j, wallBottom + i, wallOut);
        }

        var mesh = new Mesh($"{row}{column}{kind}");
        mesh.Set(vertices.ToArray(), front.ToArray(), vertexNormals.ToArray(), uvs.ToArray());
        mesh.SetTriangles(front.ToArray(), 0);
        mesh.SetTriangles(side.ToArray(), 1);
        return mesh;
    }

    // a normal in the piece's plane (picture axes) turned into mesh axes and tilted toward the viewer
    private static Vector3 Slope(Vector2 outward, float up)
    {
        var n = new Vector3(-outward.X, -outward.Y, up);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitZ;
    }

    // the outline runs clockwise on the picture (b down): outward is the direction turned by (d.y, -d.x)
    private static Vector2[] OutwardNormals(Vector2[] outline)
    {
        var n = outline.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = outline[(i + n - 1) % n];
            var after = outline[(i + 1) % n];
            var d = after - before;
            var normal = new Vector2(d.Y, -d.X);
            result[i] = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : Vector2.Zero;
        }
        return result;
    }

    // the scene is left-handed: a front face's (b - a) x (c - a) points inward, away from its outside
    private static void AddTriangle(List<int> into, List<Vector3> v, int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(cross, outward) > 0) (b, c) = (c, b);
        into.Add(a);
        into.Add(b);
        into.Add(c);
    }

    private static void AddQuad(List<int> into, List<Vector3> v, int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(into, v, a, b, c, outward);
        AddTriangle(into, v, a, c, d, outward);
    }
}
