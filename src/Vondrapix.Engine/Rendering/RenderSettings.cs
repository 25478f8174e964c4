namespace Vondrapix.Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient colour that lifts the shaded side of every lit mesh.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.5f, 0.5f, 0.58f);

    public static Color AmbientLight { get; set; } = DefaultAmbient;

    public static void Reset() => AmbientLight = DefaultAmbient;
}
