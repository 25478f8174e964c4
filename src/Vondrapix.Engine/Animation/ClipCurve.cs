namespace Vondrapix.Engine.Animation;

/// <summary>
/// A float curve bound to a property of the object at <see cref="Path"/> ('/'-separated child
/// names below the animator's object, "" for the object itself).
/// </summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, AnimatedProperty property, AnimationCurve curve, string materialProperty = null)
    {
        Path = path ?? "";
        Property = property;
        Curve = curve ?? new AnimationCurve();
        MaterialProperty = materialProperty;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public AnimationCurve Curve { get; }

    /// <summary>The float's name when <see cref="Property"/> is <see cref="AnimatedProperty.MaterialFloat"/>.</summary>
    public string MaterialProperty { get; }
}
