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

    /// <summary>Draw a material with the dissolve shader (it stays whole until its values are set).</summary>
    public static Material MakeDissolving(Material material)
    {
        if (material != null && material.Shader != Shader) material.Shader = Shader;
        return material;
    }
}
