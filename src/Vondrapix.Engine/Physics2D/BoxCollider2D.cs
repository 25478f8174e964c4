/*
 * Turns the size and the inherited offset into four corners, which the base class maps into body
 * space and adds as polygon shapes; a changed size triggers a rebuild.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vondrapix.Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // Keeps both sides at 0.0001 or more, so (-2, 3) becomes (0.0001, 3).
            value = Vector2.Max(value, new Vector2(0.0001f));
            if (_size != value) { _size = value; Rebuild(); }
        }
    }

    internal override void CreateShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = _size * 0.5f;
        var o = Offset;
        var corners = new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) };
        AddPolygon(corners, toBody, shapes, Name);
    }
}
