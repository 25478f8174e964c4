using System.Collections.Concurrent;
using System.Numerics;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions and normals (and optional uvs and a second uv set for
/// lightmaps), in one or more sub-meshes, each drawn with its own material. Front faces wind counter-clockwise
/// seen from outside; as the scene is left-handed (x right, y up, z away), the plain cross product of a
/// front face's edges (b - a) x (c - a) points inward. The renderer uploads a GPU copy on first draw and
/// again after <see cref="MarkChanged"/>; a disposed mesh frees it.
/// </summary>
public sealed class Mesh : IDisposable
{
    private static readonly ConcurrentQueue<object> Released = new();

    /// <summary>Most vertices one mesh may hold (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    public Mesh(string name = "Mesh") => Name = name ?? "Mesh";

    public string Name { get; set; }
    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Second uv set (lightmap coordinates); empty when the mesh has none (the first set serves).</summary>
    public Vector2[] Uv2 { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Per-vertex colours, multiplied into the material's colour; empty when the mesh has none (white).</summary>
    public Color[] Colors { get; private set; } = Array.Empty<Color>();

    /// <summary>Every sub-mesh's triangles, one after the other.</summary>
    public int[] Triangles { get; private set; } = Array.Empty<int>();

    private int[][] _subMeshes = { Array.Empty<int>() };

    public int SubMeshCount => _subMeshes.Length;

    /// <summary>One sub-mesh's triangles (empty for an index out of range).</summary>
    public int[] GetTriangles(int subMesh) => subMesh >= 0 && subMesh < _subMeshes.Length ? _subMeshes[subMesh] : Array.Empty<int>();

    /// <summary>
    /// Replace one sub-mesh's triangles over the current vertices, adding sub-meshes up to it when needed;
    /// a bad index leaves the mesh as it was and returns false.
    /// </summary>
    public bool SetTriangles(int[] triangles, int subMesh)
    {
        triangles ??= Array.Empty<int>();
        if (subMesh is < 0 or > 255 || triangles.Length % 3 != 0 || !triangles.All(i => i >= 0 && i < Vertices.Length))
        {
            Logging.Log.Error($"Mesh '{Name}': sub-mesh {subMesh} with {triangles.Length} indices over {Vertices.Length} vertices was refused.");
            return false;
        }
        if (subMesh >= _subMeshes.Length)
        {
            var grown = new int[subMesh + 1][];
            for (var i = 0; i < grown.Length; i++) grown[i] = i < _subMeshes.Length ? _subMeshes[i] : Array.Empty<int>();
            _subMeshes = grown;
        }
        _subMeshes[subMesh] = triangles;
        Triangles = _subMeshes.SelectMany(t => t).ToArray();
        _outlineNormals = null;
        MarkChanged();
        return true;
    }

    /// <summary>Set the second uv set (one per vertex; anything else clears it).</summary>
    public void SetUv2(Vector2[] uv2)
    {
        Uv2 = uv2 != null && uv2.Length == Vertices.Length ? uv2 : Array.Empty<Vector2>();
        MarkChanged();
    }

    /// <summary>Set the per-vertex colours (one per vertex; anything else clears them).</summary>
    public void SetColors(Color[] colors)
    {
        Colors = colors != null && colors.Length == Vertices.Length ? colors : Array.Empty<Color>();
        MarkChanged();
    }

    /// <summary>
    /// Normals averaged over vertices that share a position, so an outline pushed out along them stays
    /// closed across hard edges (a box's corners, a cylinder's rims).
    /// </summary>
    public Vector3[] OutlineNormals => _outlineNormals ??= SmoothNormals(Vertices, Normals);

    private Vector3[] _outlineNormals;

    /// <summary>Axis-aligned box around the vertices.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;
    public int Version { get; private set; }
    public bool IsDisposed { get; private set; }

    // GPU copy owned by the renderer
    internal object NativeHandle;

    /// <summary>
    /// Replace the geometry. Normals missing or of the wrong length are computed from the faces; a bad
    /// index or too many vertices leave the mesh empty and return false. <paramref name="outlineNormals"/>
    /// overrides the smoothed ones (a merged mesh keeps each part's own, as its parts share no edges).
    /// </summary>
    public bool Set(Vector3[] vertices, int[] triangles, Vector3[] normals = null, Vector2[] uvs = null, Vector3[] outlineNormals = null)
    {
        vertices ??= Array.Empty<Vector3>();
        triangles ??= Array.Empty<int>();
        var valid = vertices.Length <= MaxVertices && triangles.Length % 3 == 0 && triangles.All(i => i >= 0 && i < vertices.Length);
        if (!valid)
        {
            Logging.Log.Error($"Mesh '{Name}': {vertices.Length} vertices and {triangles.Length} indices do not make triangles; left empty.");
            vertices = Array.Empty<Vector3>();
            triangles = Array.Empty<int>();
            normals = null;
            uvs = null;
            outlineNormals = null;
        }
        Vertices = vertices;
        Triangles = triangles;
        _subMeshes = new[] { triangles };
        Uv2 = Array.Empty<Vector2>();
        Colors = Array.Empty<Color>();
        Normals = normals != null && normals.Length == vertices.Length ? normals : FaceNormals(vertices, triangles);
        Uvs = uvs != null && uvs.Length == vertices.Length ? uvs : new Vector2[vertices.Length];
        _outlineNormals = outlineNormals != null && outlineNormals.Length == vertices.Length ? outlineNormals : null;
        UpdateBounds();
        MarkChanged();
        return valid;
    }

    /// <summary>The geometry changed in place: upload it again.</summary>
    public void MarkChanged() => Version++;

    private void UpdateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, Vector3[] normals)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        for (var i = 0; i < vertices.Length; i++)
        {
            var k = Key(vertices[i]);
            sums[k] = sums.TryGetValue(k, out var s) ? s + normals[i] : normals[i];
        }
        var result = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var n = sums[Key(vertices[i])];
            result[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normals[i];
        }
        return result;
    }

    private static Vector3[] FaceNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            // the outward normal is the reversed cross product (left-handed scene)
            var n = Vector3.Cross(vertices[c] - vertices[a], vertices[b] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        ReleaseNative();
        GC.SuppressFinalize(this);
    }

    ~Mesh() => ReleaseNative();

    private void ReleaseNative()
    {
        var handle = NativeHandle;
        NativeHandle = null;
        if (handle != null) Released.Enqueue(handle);
    }

    /// <summary>GPU copies of meshes that were disposed or collected; the renderer frees them on its thread.</summary>
    internal static bool TryTakeReleased(out object handle) => Released.TryDequeue(out handle);
}
