using System.Numerics;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>A body part's ellipsoid in model space: centre, half sizes and a turn about z (degrees, counter-clockwise seen from the viewer).</summary>
public readonly struct Ellipsoid
{
    public Ellipsoid(Vector3 centre, Vector3 radii, float tilt = 0)
    {
        Centre = centre;
        Radii = radii;
        Tilt = tilt;
    }

    public Vector3 Centre { get; }
    public Vector3 Radii { get; }
    public float Tilt { get; }

    public Vector3 Scale => Radii * 2;
    public Vector3 Euler => new(0, 0, Tilt);

    private Quaternion Turn => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Tilt * MathF.PI / 180f);

    /// <summary>
    /// The point of the surface in a direction given in the ellipsoid's own unit space (x forward, y up,
    /// z away from the viewer) and the outward normal there.
    /// </summary>
    public (Vector3 At, Vector3 Normal) Surface(Vector3 direction)
    {
        var d = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var local = d * Radii;
        var normal = Vector3.Normalize(new Vector3(d.X / Radii.X, d.Y / Radii.Y, d.Z / Radii.Z));
        return (Centre + Vector3.Transform(local, Turn), Vector3.Transform(normal, Turn));
    }

    /// <summary>A point given in units of the radii from the centre, turned with the ellipsoid.</summary>
    public Vector3 Inside(Vector3 units) => Centre + Vector3.Transform(units * Radii, Turn);
}
