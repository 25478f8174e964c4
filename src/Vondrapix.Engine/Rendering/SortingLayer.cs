namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Named sorting layers for world sprites and texts, each with an order value: lower values draw first
/// (behind). "Default" is 0. A renderer on a name nobody defined sorts as "Default" (logged once per name).
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Values = new() { [DefaultName] = 0 };
    private static readonly HashSet<string> Warned = new();

    /// <summary>Bumped by every definition, so renderers can keep the value they looked up.</summary>
    public static int Version { get; private set; }

    /// <summary>Define (or move) a layer; layers with a lower value draw behind.</summary>
    public static void Define(string name, int value)
    {
        if (string.IsNullOrEmpty(name)) return;
        lock (Gate)
        {
            Values[name] = value;
            Version++;
        }
    }

    public static bool IsDefined(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        lock (Gate) return Values.ContainsKey(name);
    }

    /// <summary>The order value of a layer; 0 (the default layer's) for a name nobody defined.</summary>
    public static int ValueOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        lock (Gate)
        {
            if (Values.TryGetValue(name, out var v)) return v;
            if (Warned.Add(name)) Logging.Log.Warning($"Sorting layer '{name}' is not defined; drawn as '{DefaultName}'.");
            return 0;
        }
    }

    /// <summary>The defined layers from back to front.</summary>
    public static string[] Names()
    {
        lock (Gate) return Values.OrderBy(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key).ToArray();
    }
}
