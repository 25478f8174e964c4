namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Named object layers (0..31) for cameras' and lights' culling masks. "Default" is 0 and "UI" 5;
/// other names get the first free layer from 8 up when they are defined.
/// </summary>
public static class LayerMask
{
    private static readonly object Gate = new();
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Gate) return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer)
    {
        if (layer is < 0 or > 31) return "";
        lock (Gate) return Names[layer] ?? "";
    }

    /// <summary>The layer of a name, defining it first when needed; -1 when all 32 are taken.</summary>
    public static int Define(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Gate)
        {
            var at = Array.IndexOf(Names, name);
            if (at >= 0) return at;
            for (var i = 8; i < Names.Length; i++)
            {
                if (Names[i] != null) continue;
                Names[i] = name;
                return i;
            }
        }
        Logging.Log.Error($"No free layer for '{name}'.");
        return -1;
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names ?? Array.Empty<string>())
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
