using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>
/// Light arriving at a point as order-2 spherical harmonics: nine coefficients per colour channel,
/// stored already convolved with the clamped cosine, so <see cref="Evaluate"/> gives the light falling on
/// a surface with that normal (a directional light of colour c gives about c facing it and nothing
/// behind it; ambient light c gives c everywhere). Basis order: 1, y, z, x, xy, yz, 3z²-1, xz, x²-y².
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    public const int CoefficientCount = 9;

    private const float Y0 = 0.282095f;
    private const float Y1 = 0.488603f;
    private const float Y2A = 1.092548f;
    private const float Y2B = 0.315392f;
    private const float Y2C = 0.546274f;

    // the clamped cosine's weight per band: pi, 2pi/3, pi/4
    private static readonly float[] BandWeight = { MathF.PI, 2f * MathF.PI / 3f, 2f * MathF.PI / 3f, 2f * MathF.PI / 3f, MathF.PI / 4f, MathF.PI / 4f, MathF.PI / 4f, MathF.PI / 4f, MathF.PI / 4f };

    [InlineArray(27)]
    private struct Coefficients
    {
        private float _first;
    }

    private Coefficients _c;

    /// <summary>Channel 0..2 (r, g, b), coefficient 0..8.</summary>
    public float this[int channel, int coefficient]
    {
        readonly get => _c[channel * CoefficientCount + coefficient];
        set => _c[channel * CoefficientCount + coefficient] = float.IsFinite(value) ? value : 0f;
    }

    public void Clear()
    {
        for (var i = 0; i < 27; i++) _c[i] = 0f;
    }

    /// <summary>Light from every direction alike.</summary>
    public void AddAmbientLight(Color color)
    {
        this[0, 0] += color.R / Y0;
        this[1, 0] += color.G / Y0;
        this[2, 0] += color.B / Y0;
    }

    /// <summary>Light from <paramref name="direction"/> (pointing towards the light).</summary>
    public void AddDirectionalLight(Vector3 direction, Color color, float intensity)
    {
        if (direction.LengthSquared() < 1e-10f || !float.IsFinite(intensity)) return;
        Span<float> basis = stackalloc float[CoefficientCount];
        Basis(Vector3.Normalize(direction), basis);
        for (var i = 0; i < CoefficientCount; i++)
        {
            var w = basis[i] * BandWeight[i] * intensity;
            this[0, i] += color.R * w;
            this[1, i] += color.G * w;
            this[2, i] += color.B * w;
        }
    }

    /// <summary>The light falling on a surface facing <paramref name="normal"/>, never below zero.</summary>
    public readonly Color Evaluate(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-10f) normal = Vector3.UnitY;
        Span<float> basis = stackalloc float[CoefficientCount];
        Basis(Vector3.Normalize(normal), basis);
        float r = 0, g = 0, b = 0;
        for (var i = 0; i < CoefficientCount; i++)
        {
            r += this[0, i] * basis[i];
            g += this[1, i] * basis[i];
            b += this[2, i] * basis[i];
        }
        return new Color(MathF.Max(0, r), MathF.Max(0, g), MathF.Max(0, b));
    }

    /// <summary>The coefficients as nine rgb triples (for a shader's uniform array).</summary>
    public readonly void CopyTo(Span<Vector3> destination)
    {
        for (var i = 0; i < CoefficientCount && i < destination.Length; i++)
            destination[i] = new Vector3(this[0, i], this[1, i], this[2, i]);
    }

    public static SphericalHarmonicsL2 operator +(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b)
    {
        for (var i = 0; i < 27; i++) a._c[i] += b._c[i];
        return a;
    }

    public static SphericalHarmonicsL2 operator *(SphericalHarmonicsL2 a, float s)
    {
        for (var i = 0; i < 27; i++) a._c[i] *= s;
        return a;
    }

    public static SphericalHarmonicsL2 Ambient(Color color)
    {
        var sh = new SphericalHarmonicsL2();
        sh.AddAmbientLight(color);
        return sh;
    }

    private static void Basis(Vector3 n, Span<float> y)
    {
        y[0] = Y0;
        y[1] = Y1 * n.Y;
        y[2] = Y1 * n.Z;
        y[3] = Y1 * n.X;
        y[4] = Y2A * n.X * n.Y;
        y[5] = Y2A * n.Y * n.Z;
        y[6] = Y2B * (3 * n.Z * n.Z - 1);
        y[7] = Y2A * n.X * n.Z;
        y[8] = Y2C * (n.X * n.X - n.Y * n.Y);
    }

    public readonly bool Equals(SphericalHarmonicsL2 other)
    {
        for (var i = 0; i < 27; i++)
            if (_c[i] != other._c[i]) return false;
        return true;
    }

    public override readonly bool Equals(object obj) => obj is SphericalHarmonicsL2 o && Equals(o);

    public override readonly int GetHashCode()
    {
        var h = new HashCode();
        for (var i = 0; i < 27; i++) h.Add(_c[i]);
        return h.ToHashCode();
    }

    public static bool operator ==(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => a.Equals(b);
    public static bool operator !=(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => !a.Equals(b);
}
