using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// The flat face the board's overlays are drawn on: a unit square at local z 0.5 facing +z, whose uvs
/// run as the pieces' do (u from the picture's left at local +x, v up), so a texture with no scale or
/// offset lies on it the right way round.
/// </summary>
public static class JigsawOverlayMesh
{
    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Quad => Shared.Value;

    private static Mesh Build()
    {
        var mesh = new Mesh("JigsawOverlay");
        var vertices = new[]
        {
            new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0.5f, 0.5f), new Vector3(-0.5f, -0.5f, 0.5f), new Vector3(0.5f, -0.5f, 0.5f),
        };
        var uvs = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) };
        var normals = Enumerable.Repeat(Vector3.UnitZ, 4).ToArray();
        // (b - a) x (c - a) must point away from the viewer at +z
        var first = Vector3.Cross(vertices[1] - vertices[0], vertices[2] - vertices[0]).Z < 0;
        var triangles = first ? new[] { 0, 1, 2, 0, 2, 3 } : new[] { 0, 2, 1, 0, 3, 2 };
        mesh.Set(vertices, triangles, normals, uvs);
        return mesh;
    }
}
