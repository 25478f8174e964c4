using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Joins a built model's static parts that look alike into one mesh each, so a model of forty parts
/// costs a handful of draws instead of eighty (every outlined part is drawn twice). A part is static
/// when nothing but its renderer lives between it and its group: any other behaviour on an object
/// (an idle bob, an animator) may move it, so that object starts a group of its own and its parts
/// join only each other. Opaque parts of one untextured material and one sub-mesh join when their
/// materials match in everything but the colour (shader, keywords, outline, rim, named values) and their
/// renderers in layer, sorting order and light probes; parts of several colours carry them as vertex
/// colours under a white material, so a model costs a draw per outline width, not one per colour.
/// See-through parts are left alone, as they are drawn sorted one by one. The parts keep their objects,
/// with their renderers turned off.
/// </summary>
public static class MeshMerge
{
    /// <summary>Merge the static parts under <paramref name="root"/>; returns the number of merged meshes made.</summary>
    public static int Combine(GameObject root)
    {
        if (root == null) return 0;
        var made = 0;
        var groups = new List<Transform> { root.Transform };
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var parts = new List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toGroup)>();
            Collect(group, group, Matrix4x4.Identity, parts, groups);
            foreach (var bucket in parts.GroupBy(p => Key(p.renderer)))
                foreach (var alike in SplitByLook(bucket.ToList()).Where(b => b.Count > 1))
                    made += Join(group, alike);
        }
        return made;
    }

    private static void Collect(Transform group, Transform node, Matrix4x4 toGroup, List<(MeshRenderer, Mesh, Matrix4x4)> parts, List<Transform> groups)
    {
        var renderer = node.GameObject.GetComponent<MeshRenderer>();
        var mesh = node.GameObject.GetComponent<MeshFilter>()?.Mesh;
        // one plain opaque material over one sub-mesh, lit by no baked map
        if (renderer is { Enabled: true, MaterialCount: 1, SharedMaterial: { } m, LightmapIndex: < 0 } && m.Color.A >= 0.999f
            && m.OutlineColor.A >= 0.999f && m.Textures.Count == 0 && mesh is { IsDisposed: false, TriangleCount: > 0, SubMeshCount: 1 })
            parts.Add((renderer, mesh, toGroup));
        foreach (var child in node.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            if (Moves(child.GameObject)) groups.Add(child);
            else Collect(group, child, child.LocalMatrix * toGroup, parts, groups);
        }
    }

    private static bool Moves(GameObject go) => go.Components.Any(c => c is Behaviour and not MeshRenderer);

    private static (Color, float, float, int, int, bool) Key(MeshRenderer r) =>
        (r.SharedMaterial.OutlineColor, r.SharedMaterial.Outline, r.SharedMaterial.Rim, r.GameObject.Layer, r.SortingOrder, r.UseLightProbes);

    /// <summary>Parts of one cheap key, split by everything else a material may carry (shader, keywords, named values).</summary>
    private static List<List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toGroup)>> SplitByLook(List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toGroup)> parts)
    {
        var looks = new List<List<(MeshRenderer, Mesh, Matrix4x4)>>();
        foreach (var part in parts)
        {
            var same = looks.FirstOrDefault(l => SameLook(l[0].Item1.SharedMaterial, part.renderer.SharedMaterial));
            if (same != null) same.Add(part);
            else looks.Add(new List<(MeshRenderer, Mesh, Matrix4x4)> { part });
        }
        return looks;
    }

    private static bool SameLook(Material a, Material b) =>
        ReferenceEquals(a, b) || (a.Shader == b.Shader && Same(a.Floats, b.Floats) && Same(a.Colors, b.Colors) && Same(a.Vectors, b.Vectors)
            && a.ShaderKeywords.OrderBy(k => k).SequenceEqual(b.ShaderKeywords.OrderBy(k => k)));

    private static bool Same<T>(IReadOnlyDictionary<string, T> a, IReadOnlyDictionary<string, T> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && EqualityComparer<T>.Default.Equals(kv.Value, v));

    private static int Join(Transform group, List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toGroup)> parts)
    {
        var made = 0;
        var start = 0;
        while (start < parts.Count)
        {
            // a merged mesh holds at most 16-bit indices' worth of vertices
            var end = start;
            var vertices = 0;
            while (end < parts.Count && (end == start || vertices + parts[end].mesh.VertexCount <= Mesh.MaxVertices))
                vertices += parts[end++].mesh.VertexCount;
            if (end - start > 1 && vertices <= Mesh.MaxVertices)
            {
                Build(group, parts.GetRange(start, end - start), made);
                made++;
            }
            start = end;
        }
        return made;
    }

    private static void Build(Transform group, List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toGroup)> parts, int index)
    {
        var vertexCount = parts.Sum(p => p.mesh.VertexCount);
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var outline = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colour = parts[0].renderer.SharedMaterial.Color;
        var oneColour = parts.All(p => p.renderer.SharedMaterial.Color == colour);
        var colors = oneColour ? null : new Color[vertexCount];
        var triangles = new int[parts.Sum(p => p.mesh.Triangles.Length)];
        int v = 0, t = 0;
        foreach (var (renderer, mesh, toGroup) in parts)
        {
            // normals go through the inverse transpose, so squashed spheres keep their shading and ink
            var normalMatrix = Matrix4x4.Invert(toGroup, out var inverse) ? Matrix4x4.Transpose(inverse) : toGroup;
            var smooth = mesh.OutlineNormals;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Vertices[i], toGroup);
                normals[v + i] = Direction(mesh.Normals[i], normalMatrix);
                outline[v + i] = Direction(smooth[i], normalMatrix);
                uvs[v + i] = mesh.Uvs[i];
            }
            colors?.AsSpan(v, mesh.VertexCount).Fill(renderer.SharedMaterial.Color);
            // a mirrored part turns inside out unless its faces are wound the other way
            var flip = toGroup.GetDeterminant() < 0;
            var source = mesh.Triangles;
            for (var i = 0; i < source.Length; i += 3)
            {
                triangles[t + i] = source[i] + v;
                triangles[t + i + 1] = source[flip ? i + 2 : i + 1] + v;
                triangles[t + i + 2] = source[flip ? i + 1 : i + 2] + v;
            }
            v += mesh.VertexCount;
            t += source.Length;
            renderer.Enabled = false;
        }
        var first = parts[0].renderer;
        var material = first.SharedMaterial;
        var merged = new Mesh($"{group.GameObject.Name} {material.Name}+{parts.Count - 1}");
        merged.Set(positions, triangles, normals, uvs, outline);
        if (colors != null) merged.SetColors(colors);
        var go = new GameObject($"Merged{index}_{material.Name}") { Layer = first.GameObject.Layer };
        go.Transform.SetParent(group);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.AddComponent<MeshFilter>().Mesh = merged;
        var drawn = go.AddComponent<MeshRenderer>();
        drawn.Material = new Material(material);
        if (colors != null) drawn.Material.Color = Color.White;
        drawn.SortingOrder = first.SortingOrder;
        drawn.UseLightProbes = first.UseLightProbes;
        go.AddComponent<MergedMeshOwner>();
    }

    private static Vector3 Direction(Vector3 n, Matrix4x4 normalMatrix)
    {
        var d = Vector3.TransformNormal(n, normalMatrix);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
    }
}
