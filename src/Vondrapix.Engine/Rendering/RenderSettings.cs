using System.Numerics;
using Vondrapix.Engine.Rendering.Lighting;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Scene-wide lighting: the ambient mode and colour that lift the shaded side of every lit mesh.
/// Components that change the ambient light for a while push an override under their own key and
/// pop it when done; the newest override still pushed applies, so nested set-ups that end in any
/// order leave the light as it was before the first of them.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.5f, 0.5f, 0.58f);

    private static readonly List<(object owner, AmbientMode mode, Color color)> Overrides = new();
    private static AmbientMode _mode = AmbientMode.Skybox;
    private static Color _ambient = DefaultAmbient;

    /// <summary>The ambient colour in effect; setting it changes the newest override, or the base when there is none.</summary>
    public static Color AmbientLight
    {
        get => Overrides.Count > 0 ? Overrides[^1].color : _ambient;
        set
        {
            if (Overrides.Count > 0) Overrides[^1] = Overrides[^1] with { color = value };
            else _ambient = value;
        }
    }

    /// <summary>The ambient mode in effect; setting it changes the newest override, or the base when there is none.</summary>
    public static AmbientMode AmbientMode
    {
        get => Overrides.Count > 0 ? Overrides[^1].mode : _mode;
        set
        {
            if (Overrides.Count > 0) Overrides[^1] = Overrides[^1] with { mode = value };
            else _mode = value;
        }
    }

    /// <summary>Trilight colours: above, at the horizon, below.</summary>
    public static Color AmbientSkyColor { get; set; } = new(0.62f, 0.72f, 0.86f);
    public static Color AmbientEquatorColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public static Color AmbientGroundColor { get; set; } = new(0.3f, 0.28f, 0.26f);

    /// <summary>Put an ambient setting in effect for <paramref name="owner"/> (replacing its earlier one, which keeps its place).</summary>
    public static void PushAmbient(object owner, AmbientMode mode, Color color)
    {
        if (owner == null) return;
        var at = IndexOf(owner);
        if (at >= 0) Overrides[at] = (owner, mode, color);
        else Overrides.Add((owner, mode, color));
    }

    /// <summary>Take back <paramref name="owner"/>'s ambient setting; false when it had none.</summary>
    public static bool PopAmbient(object owner)
    {
        var at = IndexOf(owner);
        if (at < 0) return false;
        Overrides.RemoveAt(at);
        return true;
    }

    public static bool HasAmbientOverride(object owner) => IndexOf(owner) >= 0;

    private static int IndexOf(object owner)
    {
        for (var i = 0; i < Overrides.Count; i++)
            if (ReferenceEquals(Overrides[i].owner, owner)) return i;
        return -1;
    }

    /// <summary>The ambient light of the current mode as spherical harmonics.</summary>
    public static SphericalHarmonicsL2 AmbientProbe()
    {
        if (AmbientMode != AmbientMode.Trilight) return SphericalHarmonicsL2.Ambient(AmbientLight);
        // a gradient from the ground below to the sky above, fitted by the first two bands
        var (sky, equator, ground) = (AmbientSkyColor, AmbientEquatorColor, AmbientGroundColor);
        var sh = SphericalHarmonicsL2.Ambient(new Color(
            equator.R * 0.5f + (sky.R + ground.R) * 0.25f,
            equator.G * 0.5f + (sky.G + ground.G) * 0.25f,
            equator.B * 0.5f + (sky.B + ground.B) * 0.25f));
        // evaluating band 1 along +y gives 0.488603 * c; half the sky-ground difference up, half down
        const float y1 = 0.488603f;
        sh[0, 1] += (sky.R - ground.R) * 0.5f / y1;
        sh[1, 1] += (sky.G - ground.G) * 0.5f / y1;
        sh[2, 1] += (sky.B - ground.B) * 0.5f / y1;
        return sh;
    }

    /// <summary>The one ambient colour a surface gets without probe lighting.</summary>
    public static Color FlatAmbient() => AmbientMode == AmbientMode.Trilight ? AmbientEquatorColor : AmbientLight;

    public static void Reset()
    {
        Overrides.Clear();
        _ambient = DefaultAmbient;
        _mode = AmbientMode.Skybox;
    }
}
