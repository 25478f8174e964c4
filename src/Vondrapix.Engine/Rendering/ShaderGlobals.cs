namespace Vondrapix.Engine.Rendering;

/// <summary>Shader values shared by every material (one dissolve for all cartoon materials); main thread only.</summary>
public static class ShaderGlobals
{
    private static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);

    public static void SetGlobalFloat(string name, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        Floats[name] = float.IsFinite(value) ? value : 0f;
    }

    public static float GetGlobalFloat(string name, float fallback = 0f) =>
        name != null && Floats.TryGetValue(name, out var v) ? v : fallback;
}
