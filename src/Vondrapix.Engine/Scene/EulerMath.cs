using System.Numerics;

namespace Vondrapix.Engine.Scene;

/// <summary>Degrees-based Euler conversions: z is applied first, then x, then y.</summary>
public static class EulerMath
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    // the right-hand factor of a quaternion product acts first
    public static Quaternion FromEuler(Vector3 deg) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, deg.Y * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, deg.X * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, deg.Z * Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        // inverse of FromEuler; the matrix is the transposed (row-vector) form of Ry * Rx * Rz
        var m = Matrix4x4.CreateFromQuaternion(q);
        var sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    private static float Wrap(float d)
    {
        d %= 360f;
        if (d < 0) d += 360f;
        if (d >= 359.9999f) d = 0;
        return d;
    }
}
