using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// Key-framed values over <see cref="Length"/> seconds, authored in code:
/// <code>
/// AnimationClip.Create("Idle", 1f, loop: true)
///     .Curve("", AnimatedProperty.LocalScaleY, (0, 1f), (0.5f, 1.05f), (1f, 1f))
///     .Event(0.5f, "Squash");
/// </code>
/// A looping clip wraps its time; a clip that does not loop holds its last frame.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<SpriteCurve> _spriteCurves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name ?? "";
        if (float.IsNaN(length) || length < 0)
        {
            Log.Warning($"Animation clip '{Name}': bad length {length}, using 0.");
            length = 0;
        }
        Length = length;
        Loop = loop;
    }

    public static AnimationClip Create(string name, float length, bool loop = false) => new(name, length, loop);

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; set; }

    /// <summary>Frames per second the clip was authored at (what frame numbers count in).</summary>
    public float FrameRate { get; set; } = 60f;

    public IReadOnlyList<ClipCurve> Curves => _curves;
    public IReadOnlyList<SpriteCurve> SpriteCurves => _spriteCurves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>A linear curve of (time, value) keys.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params (float time, float value)[] keys) =>
        AddCurve(path, property, null, step: false, keys);

    /// <summary>A curve that holds each key's value until the next key.</summary>
    public AnimationClip StepCurve(string path, AnimatedProperty property, params (float time, float value)[] keys) =>
        AddCurve(path, property, null, step: true, keys);

    /// <summary>A linear curve of a named material float (see <see cref="MaterialFloats"/>).</summary>
    public AnimationClip MaterialFloat(string path, string name, params (float time, float value)[] keys)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"Animation clip '{Name}': a material float curve needs a name; skipped.");
            return this;
        }
        return AddCurve(path, AnimatedProperty.MaterialFloat, name, step: false, keys);
    }

    /// <summary>Four curves (r, g, b, a) for a graphic's colour.</summary>
    public AnimationClip Color(string path, params (float time, Color color)[] keys)
    {
        keys ??= Array.Empty<(float, Color)>();
        AddCurve(path, AnimatedProperty.ColorR, null, false, keys.Select(k => (k.time, k.color.R)).ToArray());
        AddCurve(path, AnimatedProperty.ColorG, null, false, keys.Select(k => (k.time, k.color.G)).ToArray());
        AddCurve(path, AnimatedProperty.ColorB, null, false, keys.Select(k => (k.time, k.color.B)).ToArray());
        return AddCurve(path, AnimatedProperty.ColorA, null, false, keys.Select(k => (k.time, k.color.A)).ToArray());
    }

    /// <summary>Sprite frames for the Image at the path, each shown from its time.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite sprite)[] frames)
    {
        _spriteCurves.Add(new SpriteCurve(path, (frames ?? Array.Empty<(float, Sprite)>()).Select(f => new SpriteKey(f.time, f.sprite))));
        return this;
    }

    /// <summary>Sprite frames shown one after another, each for the same number of seconds.</summary>
    public AnimationClip SpriteFrames(string path, float secondsPerFrame, params Sprite[] frames)
    {
        frames ??= Array.Empty<Sprite>();
        return Sprites(path, frames.Select((s, i) => (i * secondsPerFrame, s)).ToArray());
    }

    public AnimationClip Event(float time, string name, Action<string> callback = null)
    {
        if (float.IsNaN(time))
        {
            Log.Warning($"Animation clip '{Name}': event '{name}' has no time; skipped.");
            return this;
        }
        var e = new AnimationEvent(time, name, callback);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, e);
        return this;
    }

    public AnimationClip Add(ClipCurve curve)
    {
        if (curve != null) _curves.Add(curve);
        return this;
    }

    private AnimationClip AddCurve(string path, AnimatedProperty property, string material, bool step, (float time, float value)[] keys)
    {
        var curve = new AnimationCurve(step: step);
        if (keys != null) foreach (var (t, v) in keys) curve.AddKey(t, v);
        _curves.Add(new ClipCurve(path, property, curve, material));
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length}s{(Loop ? ", loop" : "")})";
}
