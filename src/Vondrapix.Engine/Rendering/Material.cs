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
        OutlineColor = other.OutlineColor;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Color OutlineColor { get; set; } = Ink;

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

    public bool HasProperty(string name) => name != null && (_floats.ContainsKey(name) || _textures.ContainsKey(name));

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
