using System.Runtime.CompilerServices;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A renderer's own copy of its material: the first request replaces the renderer's material with a
/// copy and remembers it, later requests give that copy back, so values written for one object never
/// reach another object that was built with the same material.
/// </summary>
public static class RendererMaterials
{
    private static readonly ConditionalWeakTable<MeshRenderer, Material> Own = new();

    public static Material Instance(MeshRenderer renderer, Func<Material, Material> copy = null)
    {
        if (renderer == null) return null;
        if (Own.TryGetValue(renderer, out var own) && ReferenceEquals(renderer.Material, own)) return own;
        var source = renderer.Material ?? new Material(Color.White, renderer.Name);
        own = copy?.Invoke(source) ?? new Material(source);
        renderer.Material = own;
        Own.AddOrUpdate(renderer, own);
        return own;
    }

    /// <summary>The renderer's own copy drawn with the dissolve shader.</summary>
    public static Material Dissolving(MeshRenderer renderer)
    {
        var m = Instance(renderer, DissolveShader.MakeDissolving);
        if (m != null) m.ShaderName = DissolveShader.Name;
        return m;
    }
}
