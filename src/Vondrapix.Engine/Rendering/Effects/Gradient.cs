/*
 * Keeps colour keys sorted by time and blends the two that surround the requested position.
 * SetKeys never leaves the array empty, which lets Evaluate read the first and last key unchecked.
 */
namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>Colours along 0..1 (over a line's length or a particle's life), blended linearly between keys.</summary>
public sealed class Gradient
{
    private (float time, Color color)[] _keys;

    public Gradient(params (float time, Color color)[] keys) => SetKeys(keys);

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public void SetKeys(params (float time, Color color)[] keys)
    {
        // Sorting into a new array leaves the caller's order alone; null or no keys give constant
        // white.
        _keys = keys is { Length: > 0 } ? keys.OrderBy(k => k.time).ToArray() : new[] { (0f, Color.White) };
    }

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].time || keys.Length == 1) return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // With keys at 0.2 and 0.6, t = 0.3 blends a quarter of the way.
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].color;
    }
}
