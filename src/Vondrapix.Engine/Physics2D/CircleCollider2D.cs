using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vondrapix.Engine.Physics2D;

/// <summary>A circle; its radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            value = MathF.Max(0.0001f, value);
            if (_radius != value) { _radius = value; Rebuild(); }
        }
    }

    internal override void CreateShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var s = ScaleOf(toBody);
        var r = _radius * MathF.Max(s.X, s.Y);
        if (r <= 0) return;
        shapes.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}
