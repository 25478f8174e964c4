using System.Collections.Concurrent;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A named GPU program for meshes, found by name through <see cref="Find"/>. The lit shader
/// (<see cref="LitName"/>) is built in; others are added with <see cref="Register"/> and carry their
/// own GLSL 330 sources. The renderer sets these uniforms when a program declares them: the matrices
/// raylib provides (mvp, matModel, matNormal), "baseColor", "mainTexST" (scale xy, offset zw),
/// "texture0" (the main texture), "lightDirection", "lightColor", "ambientColor", "eyePosition",
/// "shCoefficients[9]"; then each material property and global float under its own name.
/// Keywords the shader lists become "#define NAME" lines in the program variant a material asks for.
/// </summary>
public sealed class Shader
{
    public const string LitName = "Vondrapix/Lit";

    private static readonly ConcurrentDictionary<string, Shader> Registry = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, float> Globals = new(StringComparer.Ordinal);

    public static readonly Shader Lit = new(LitName, null, null, new[] { ShaderKeywords.LightProbeSh, ShaderKeywords.LightmapOn }, new[] { ShaderKeywords.LightProbeSh });

    static Shader() => Registry[LitName] = Lit;

    /// <param name="keywords">Keywords the program knows; others a material enables are ignored.</param>
    /// <param name="defaultKeywords">Keywords a new material on this shader starts with.</param>
    public Shader(string name, string vertexSource, string fragmentSource, IReadOnlyList<string> keywords = null, IReadOnlyList<string> defaultKeywords = null)
    {
        Name = string.IsNullOrEmpty(name) ? "Unnamed" : name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Keywords = keywords ?? Array.Empty<string>();
        DefaultKeywords = defaultKeywords ?? Array.Empty<string>();
    }

    public string Name { get; }

    /// <summary>GLSL sources; null means the backend's own lit program.</summary>
    public string VertexSource { get; }
    public string FragmentSource { get; }
    public IReadOnlyList<string> Keywords { get; }
    public IReadOnlyList<string> DefaultKeywords { get; }

    /// <summary>Bumped by <see cref="SetGlobalFloat"/>, so renderers re-send globals only when one changed.</summary>
    public static int GlobalsVersion { get; private set; }

    // compiled programs, owned by the renderer
    internal object NativeHandle;

    /// <summary>The shader of that name, or null (logged by the caller when it matters).</summary>
    public static Shader Find(string name) =>
        name != null && Registry.TryGetValue(name, out var s) ? s : null;

    /// <summary>Add or replace a shader under its name.</summary>
    public static void Register(Shader shader)
    {
        if (shader == null) return;
        Registry[shader.Name] = shader;
    }

    public static void SetGlobalFloat(string name, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        Globals[name] = float.IsFinite(value) ? value : 0f;
        GlobalsVersion++;
    }

    public static float GetGlobalFloat(string name) => name != null && Globals.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The global floats now (a copy).</summary>
    public static KeyValuePair<string, float>[] GlobalFloats() => Globals.ToArray();

    public bool KnowsKeyword(string keyword)
    {
        foreach (var k in Keywords)
            if (k == keyword) return true;
        return false;
    }

    public override string ToString() => Name;
}
