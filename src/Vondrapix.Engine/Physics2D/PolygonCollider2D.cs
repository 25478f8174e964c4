using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// One or more closed outlines, concave allowed (split into convex pieces when built). A path may hold
/// a hole joined to its outline by an edge walked there and back.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new()
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    /// <summary>The first path; setting it drops every other path.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set
        {
            _paths.Clear();
            _paths.Add(value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone());
            Rebuild();
        }
    }

    public int PathCount
    {
        get => _paths.Count;
        set
        {
            value = Math.Max(0, value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            Rebuild();
        }
    }

    public Vector2[] GetPath(int index) => index >= 0 && index < _paths.Count ? (Vector2[])_paths[index].Clone() : Array.Empty<Vector2>();

    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        if (index < 0)
        {
            Logging.Log.Warning($"PolygonCollider2D on '{Name}': path index {index} ignored.");
            return;
        }
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = points?.ToArray() ?? Array.Empty<Vector2>();
        Rebuild();
    }

    internal override void CreateShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var m = Matrix3x2.CreateTranslation(Offset) * toBody;
        foreach (var path in _paths)
            if (path.Length >= 3) AddPolygon(path, m, shapes, Name);
    }
}
