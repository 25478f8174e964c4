using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Animation;

/// <summary>Sprite frames for the Image at <see cref="Path"/>; each key holds until the next one.</summary>
public sealed class SpriteCurve
{
    private readonly List<SpriteKey> _keys = new();

    public SpriteCurve(string path, IEnumerable<SpriteKey> keys)
    {
        Path = path ?? "";
        if (keys != null)
            foreach (var k in keys)
                if (!float.IsNaN(k.Time)) _keys.Add(k);
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public IReadOnlyList<SpriteKey> Keys => _keys;

    /// <summary>The frame at a time; before the first key, the first frame; null with no keys.</summary>
    public Sprite Evaluate(float time)
    {
        if (_keys.Count == 0) return null;
        var at = 0;
        for (var i = 1; i < _keys.Count && _keys[i].Time <= time; i++) at = i;
        return _keys[at].Sprite;
    }
}
