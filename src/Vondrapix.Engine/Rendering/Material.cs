using System.Numerics;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// How a mesh is drawn: a colour and named float and texture properties. The lit shader reads
/// <see cref="RimProperty"/> (soft rim light, 0..1) and <see cref="OutlineProperty"/> (ink outline
/// width in world units, 0 for none); other names are kept for the code that set them.
/// </summary>
public sealed class Material
{
    public const string RimProperty = "_Rim";
    public const string OutlineProperty = "_Outline";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The outline's ink (#2B2440).</summary>
    public static readonly Color Ink = Color.Hex("#2B2440");

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Texture2D> _textures = new();
    private readonly Dictionary<string, Vector4> _vectors = new();

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name ?? "Material";
    }

    public Material(Material other) : this(other?.Color ?? Color.White, other?.Name)
    {
        if (other == null) return;
        foreach (var (k, v) in other._floats) _floats[k] = v;
        foreach (var (k, v) in other._textures) _textures[k] = v;
        foreach (var (k, v) in other._vectors) _vectors[k] = v;
        OutlineColor = other.OutlineColor;
        ShaderName = other.ShaderName;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Color OutlineColor { get; set; } = Ink;

    /// <summary>The shader the renderer draws with, by name (<see cref="DissolveShader.Name"/>); empty for the lit one.</summary>
    public string ShaderName { get; set; } = "";

    public Texture2D MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetFloat(string name, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        _floats[name] = float.IsFinite(value) ? value : 0f;
    }

    public float GetFloat(string name, float fallback = 0f) =>
        name != null && _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, Texture2D texture)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public Texture2D GetTexture(string name) => name != null && _textures.TryGetValue(name, out var t) ? t : null;

    public void SetVector(string name, Vector4 value)
    {
        if (string.IsNullOrEmpty(name)) return;
        _vectors[name] = value;
    }

    public Vector4 GetVector(string name, Vector4 fallback = default) =>
        name != null && _vectors.TryGetValue(name, out var v) ? v : fallback;

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Color GetColor(string name, Color fallback = default) =>
        name != null && _vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;

    /// <summary>Where a texture property's picture starts (in uv units); scrolled for moving water and skies.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = GetVector(name + "_ST", new Vector4(1, 1, 0, 0));
        SetVector(name + "_ST", new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = GetVector(name + "_ST", new Vector4(1, 1, 0, 0));
        return new Vector2(st.Z, st.W);
    }

    /// <summary>How many times a texture property's picture repeats across the uv range.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = GetVector(name + "_ST", new Vector4(1, 1, 0, 0));
        SetVector(name + "_ST", new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = GetVector(name + "_ST", new Vector4(1, 1, 0, 0));
        return new Vector2(st.X, st.Y);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public bool HasProperty(string name) =>
        name != null && (_floats.ContainsKey(name) || _textures.ContainsKey(name) || _vectors.ContainsKey(name));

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
}
