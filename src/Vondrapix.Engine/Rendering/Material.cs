using System.Numerics;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// How a mesh is drawn: a shader (the lit one unless set), a colour, named float, colour, vector and
/// texture properties, a scale and offset per texture, and the shader keywords switched on. The lit
/// shader reads <see cref="RimProperty"/> (soft rim light, 0..1), <see cref="OutlineProperty"/> (ink
/// outline width in world units, 0 for none) and the main texture with its scale and offset; other
/// shaders read properties under their own names. A copy (<see cref="Material(Material)"/>) owns its
/// property tables, so changing it never changes the original.
/// </summary>
public sealed class Material
{
    public const string RimProperty = "_Rim";
    public const string OutlineProperty = "_Outline";
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";

    /// <summary>The outline's ink (#2B2440).</summary>
    public static readonly Color Ink = Color.Hex("#2B2440");

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Vector4> _vectors = new();
    private readonly Dictionary<string, Texture2D> _textures = new();
    private readonly Dictionary<string, Vector4> _textureScaleOffsets = new();
    private readonly HashSet<string> _keywords = new();
    private Shader _shader;

    public Material(Color color, string name = "Material") : this(Rendering.Shader.Lit, color, name)
    {
    }

    public Material(Shader shader, Color color, string name = "Material")
    {
        Color = color;
        Name = name ?? "Material";
        Shader = shader;
        foreach (var k in _shader.DefaultKeywords) _keywords.Add(k);
    }

    public Material(Material other)
    {
        if (other == null)
        {
            Name = "Material";
            Color = Color.White;
            Shader = Rendering.Shader.Lit;
            _keywords.UnionWith(_shader.DefaultKeywords);
            return;
        }
        Name = other.Name;
        Color = other.Color;
        OutlineColor = other.OutlineColor;
        _shader = other._shader;
        foreach (var (k, v) in other._floats) _floats[k] = v;
        foreach (var (k, v) in other._colors) _colors[k] = v;
        foreach (var (k, v) in other._vectors) _vectors[k] = v;
        foreach (var (k, v) in other._textures) _textures[k] = v;
        foreach (var (k, v) in other._textureScaleOffsets) _textureScaleOffsets[k] = v;
        _keywords.UnionWith(other._keywords);
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Color OutlineColor { get; set; } = Ink;

    /// <summary>The program that draws it (null means the lit shader); a new material starts with the shader's default keywords, a new shader keeps the keywords as they are.</summary>
    public Shader Shader
    {
        get => _shader;
        set
        {
            _shader = value ?? Rendering.Shader.Lit;
            VariantVersion++;
        }
    }

    /// <summary>Bumped when the shader or a keyword changes: the renderer's cached program variant is then looked up again.</summary>
    internal int VariantVersion { get; private set; }

    // the renderer's program variant for this material
    internal object VariantCache;

    public Texture2D MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public void SetFloat(string name, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        _floats[name] = float.IsFinite(value) ? value : 0f;
    }

    public float GetFloat(string name, float fallback = 0f) =>
        name != null && _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>"_Color" is the material's own <see cref="Color"/>.</summary>
    public void SetColor(string name, Color value)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (name == ColorProperty) Color = value;
        else _colors[name] = value;
    }

    public Color GetColor(string name) =>
        name == ColorProperty ? Color : name != null && _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetVector(string name, Vector4 value)
    {
        if (string.IsNullOrEmpty(name)) return;
        _vectors[name] = value;
    }

    public Vector4 GetVector(string name) => name != null && _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture2D texture)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public Texture2D GetTexture(string name) => name != null && _textures.TryGetValue(name, out var t) ? t : null;

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (string.IsNullOrEmpty(name)) return;
        var so = GetTextureScaleOffset(name);
        _textureScaleOffsets[name] = new Vector4(Finite(scale.X), Finite(scale.Y), so.Z, so.W);
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (string.IsNullOrEmpty(name)) return;
        var so = GetTextureScaleOffset(name);
        _textureScaleOffsets[name] = new Vector4(so.X, so.Y, Finite(offset.X), Finite(offset.Y));
    }

    public Vector2 GetTextureScale(string name)
    {
        var so = GetTextureScaleOffset(name);
        return new Vector2(so.X, so.Y);
    }

    public Vector2 GetTextureOffset(string name)
    {
        var so = GetTextureScaleOffset(name);
        return new Vector2(so.Z, so.W);
    }

    /// <summary>Scale in xy, offset in zw: uv' = uv * scale + offset. (1, 1, 0, 0) unless set.</summary>
    public Vector4 GetTextureScaleOffset(string name) =>
        name != null && _textureScaleOffsets.TryGetValue(name, out var so) ? so : new Vector4(1, 1, 0, 0);

    public bool HasProperty(string name) =>
        name != null && (name == ColorProperty || _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name));

    public IReadOnlyDictionary<string, float> Floats => _floats;

    // the tables themselves, so the renderer walks them without boxing an enumerator each draw
    internal Dictionary<string, float> FloatTable => _floats;
    internal Dictionary<string, Color> ColorTable => _colors;
    internal Dictionary<string, Vector4> VectorTable => _vectors;
    internal Dictionary<string, Texture2D> TextureTable => _textures;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
    public IReadOnlyDictionary<string, Texture2D> Textures => _textures;

    public void EnableKeyword(string keyword)
    {
        if (!string.IsNullOrEmpty(keyword) && _keywords.Add(keyword)) VariantVersion++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keyword != null && _keywords.Remove(keyword)) VariantVersion++;
    }

    public bool IsKeywordEnabled(string keyword) => keyword != null && _keywords.Contains(keyword);

    /// <summary>The keywords switched on, sorted (a stable key for the program variant).</summary>
    public string[] ShaderKeywords
    {
        get
        {
            var list = _keywords.ToArray();
            Array.Sort(list, StringComparer.Ordinal);
            return list;
        }
    }

    public float Rim
    {
        get => GetFloat(RimProperty, 0.35f);
        set => SetFloat(RimProperty, value);
    }

    public float Outline
    {
        get => GetFloat(OutlineProperty);
        set => SetFloat(OutlineProperty, value);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    public override string ToString() => Name;
}
