using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Makes the colliders of its object marked <see cref="Collider2D.UsedByEffector"/> one-way: a body
/// that meets the top surface (within <see cref="SurfaceArc"/> of the object's up, turned by
/// <see cref="RotationalOffset"/>) while moving onto it stands on it; one that arrives from below or
/// from a side passes through until the two part.
/// </summary>
public sealed class PlatformEffector2D : Behaviour
{
    public bool UseOneWay { get; set; } = true;

    /// <summary>Width in degrees of the solid surface's arc of normals, centred on up.</summary>
    public float SurfaceArc { get; set; } = 180f;

    /// <summary>Turn of the surface's up from the object's up, in degrees.</summary>
    public float RotationalOffset { get; set; }

    internal bool OneWayActive => UseOneWay && IsActiveAndEnabled;

    internal Vector2 Up
    {
        get
        {
            var a = AetherMath.ZAngle(Transform.Rotation) + RotationalOffset * AetherMath.DegToRad;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
    }
}
