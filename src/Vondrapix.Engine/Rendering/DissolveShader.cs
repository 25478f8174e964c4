using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// The cartoon dissolve: the lit shader with two ways of eating a surface away through a noise
/// pattern, each leaving a glowing edge. By distance: points farther than "_Distance" (in units of
/// "_Scale") from the centre "_Offset" are gone, so growing the distance makes an object appear from
/// its centre outward. By amount: "_Dissolve" 0..1 (or the global "CartoonDissolve", whichever is
/// larger) removes the surface where the noise is below it. The edge glows in "_DissolveColor"
/// times "_DissolveColorAlpha" (gold by default).
/// </summary>
public static class DissolveShader
{
    public const string Name = "Vondrapix/Dissolve";

    public const string Distance = "_Distance";
    public const string Offset = "_Offset";
    public const string Scale = "_Scale";
    public const string Dissolve = "_Dissolve";
    public const string DissolveColor = "_DissolveColor";
    public const string DissolveColorAlpha = "_DissolveColorAlpha";
    public const string GlobalDissolve = "CartoonDissolve";

    public static readonly Color DefaultEdge = Color.Hex("#FFC83D");

    /// <summary>A distance that keeps the whole surface (no distance dissolve set).</summary>
    public const float Whole = 1e6f;

    /// <summary>The shader, registered under <see cref="Name"/> (the backend draws it with its own program).</summary>
    public static readonly Shader Shader = Register();

    private static Shader Register()
    {
        var shader = new Shader(Name, null, null);
        Rendering.Shader.Register(shader);
        return shader;
    }

    /// <summary>How far past "_Distance" (in "_Scale" units) the noise may still cut and the edge glow.</summary>
    public const float EdgeReach = 0.35f + 0.12f;

    /// <summary>
    /// The least "_Distance" at which the renderers under <paramref name="root"/> show whole when the cut is
    /// centred on the root at its own scale (as a dissolve on the root does): the farthest corner of any
    /// mesh's bounds, in the root's units, plus the edge's reach. 0 without meshes.
    /// </summary>
    public static float WholeDistance(Transform root, IEnumerable<MeshRenderer> renderers)
    {
        if (root == null || renderers == null) return 0f;
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toRoot);
        var farthest = -1f;
        foreach (var r in renderers)
        {
            var mesh = r?.GameObject.GetComponent<MeshFilter>()?.Mesh;
            if (mesh == null || mesh.IsDisposed || mesh.VertexCount == 0) continue;
            farthest = MathF.Max(farthest, Farthest(mesh, r.Transform.LocalToWorldMatrix * toRoot, Vector3.Zero));
        }
        return farthest < 0 ? 0f : farthest + EdgeReach;
    }

    /// <summary>The largest distance from a point to a corner of the mesh's bounds under a transform (no point of the mesh lies farther).</summary>
    public static float Farthest(Mesh mesh, Matrix4x4 model, Vector3 point)
    {
        var (min, max) = (mesh.BoundsMin, mesh.BoundsMax);
        var farthest = 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            farthest = MathF.Max(farthest, Vector3.Distance(Vector3.Transform(corner, model), point));
        }
        return farthest;
    }

    /// <summary>Draw a material with the dissolve shader (it stays whole until its values are set).</summary>
    public static Material MakeDissolving(Material material)
    {
        if (material != null && material.Shader != Shader) material.Shader = Shader;
        return material;
    }
}
