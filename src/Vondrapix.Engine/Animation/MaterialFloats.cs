using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// Named float values of an object's material, written by clips. Renderers that draw with named
/// material properties read them from here; the animator adds this component when a clip needs it.
/// </summary>
public sealed class MaterialFloats : Component
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    public float this[string name]
    {
        get => Get(name);
        set => Set(name, value);
    }

    public IReadOnlyDictionary<string, float> Values => _values;

    public float Get(string name, float fallback = 0f) =>
        name != null && _values.TryGetValue(name, out var v) ? v : fallback;

    public bool TryGet(string name, out float value)
    {
        value = 0;
        return name != null && _values.TryGetValue(name, out value);
    }

    public void Set(string name, float value)
    {
        if (name == null) return;
        _values[name] = value;
    }

    public bool Remove(string name) => name != null && _values.Remove(name);
}
