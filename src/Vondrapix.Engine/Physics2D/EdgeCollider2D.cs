/*
 * Builds a line or loop from its own copy of the points: moves them by the offset into body space,
 * drops non-finite and crowded ones, then picks a single edge or a chain by how many are left.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vondrapix.Engine.Physics2D;

/// <summary>A line through <see cref="Points"/> (an open chain), or a closed loop when <see cref="Loop"/> is set.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    private bool _loop;

    public Vector2[] Points
    {
        // A copy goes out, so editing it changes nothing until it is assigned back, which rebuilds
        // the shapes.
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            Rebuild();
        }
    }

    public int PointCount => _points.Length;

    public bool Loop
    {
        get => _loop;
        set { if (_loop != value) { _loop = value; Rebuild(); } }
    }

    internal override void CreateShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var m = Matrix3x2.CreateTranslation(Offset) * toBody;
        var pts = new List<Vector2>();
        foreach (var p in _points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            // Spacing is judged after mapping: points 0.05 apart under scale 0.1 end up 0.005
            // apart, below the 0.01 limit, and merge.
            var q = Vector2.Transform(p, m);
            // the chain refuses points closer than the solver's slop
            if (pts.Count > 0 && Vector2.DistanceSquared(pts[^1], q) < 1e-4f) continue;
            pts.Add(q);
        }
        // A loop closes itself, so A, B, C, A loses its last A.
        if (_loop && pts.Count > 2 && Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-4f) pts.RemoveAt(pts.Count - 1);
        var verts = new nkast.Aether.Physics2D.Common.Vertices(pts.Count);
        foreach (var p in pts) verts.Add(p.ToAether());
        if (verts.Count < 2) return;
        if (verts.Count == 2 && !_loop)
        {
            shapes.Add(new EdgeShape(verts[0], verts[1]));
            return;
        }
        if (_loop && verts.Count < 3)
        {
            shapes.Add(new EdgeShape(verts[0], verts[1]));
            return;
        }
        shapes.Add(new ChainShape(verts, _loop));
    }
}
