using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Base of the 2D colliders. On enable it joins the nearest <see cref="Rigidbody2D"/> on its object or
/// above it, or else a static body of its own object that follows the object's transform; on disable or
/// destroy it leaves, and every contact and trigger it had ends with an exit callback. Changing a
/// property rebuilds its shapes at once; so does a change of the object's scale, or of a child
/// collider's place under its body, before the next step. The object's layer picks the collision layer.
/// Callbacks (OnCollisionEnter2D... OnTriggerExit2D) go to the behaviours of its object and of its body's object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D _material;
    private bool _usedByEffector;

    internal readonly List<Fixture> Fixtures = new();
    internal BodyHost Host;
    internal int BuiltLayer;
    internal Matrix3x2 BuiltMatrix;
    internal System.Numerics.Vector3 BuiltScale;
    internal PlatformEffector2D Effector;
    internal int CallbackFlags = -1;
    internal int CallbackComponentCount = -1;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Rebuild(); } }
    }

    /// <summary>Shift of the shape in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Rebuild(); } }
    }

    /// <summary>Friction and bounce; none means friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D SharedMaterial
    {
        get => _material;
        set { _material = value; Rebuild(); }
    }

    /// <summary>Contacts of this collider are shaped by the <see cref="PlatformEffector2D"/> on its object.</summary>
    public bool UsedByEffector
    {
        get => _usedByEffector;
        set { if (_usedByEffector != value) { _usedByEffector = value; Rebuild(); } }
    }

    public Rigidbody2D AttachedRigidbody => Host?.Rigidbody;

    /// <summary>The physics world the collider is in; null while disabled.</summary>
    public PhysicsWorld2D PhysicsWorld => Host?.World;

    internal bool IsAttached => Host != null && !Host.Removed;

    protected override void OnEnable()
    {
        PhysicsWorld2D.For(GameObject)?.Attach(this);
    }

    protected override void OnDisable()
    {
        Host?.World.Detach(this);
    }

    /// <summary>Rebuild the shapes after a change (only while enabled).</summary>
    protected void Rebuild()
    {
        if (IsAttached) Host.World.Rebuild(this);
    }

    /// <summary>The shapes in the body's space; <paramref name="toBody"/> maps this object's space into it.</summary>
    internal abstract void CreateShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Does the collider cover the world point?</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsAttached) return false;
        Host.World.Sync();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Is this collider touching the other one (solid contact or trigger overlap) as of the last step?</summary>
    public bool IsTouching(Collider2D other) => IsAttached && other != null && Host.World.AreTouching(this, other);

    internal float Friction => _material?.Friction ?? 0.4f;
    internal float Bounciness => _material?.Bounciness ?? 0f;

    internal static Vector2 ScaleOf(Matrix3x2 m) => new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    internal static nkast.Aether.Physics2D.Common.Vertices ToVertices(IEnumerable<Vector2> points, Matrix3x2 m)
    {
        var v = new nkast.Aether.Physics2D.Common.Vertices();
        foreach (var p in points) v.Add(Vector2.Transform(p, m).ToAether());
        return v;
    }

    /// <summary>Convex pieces of an outline as polygon shapes; nothing for a piece without area.</summary>
    internal static void AddPolygon(IReadOnlyList<Vector2> outline, Matrix3x2 m, List<Shape> shapes, string owner)
    {
        var world = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++) world[i] = Vector2.Transform(outline[i], m);
        foreach (var piece in PolygonDecomposer.Decompose(world))
        {
            if (MathF.Abs(PolygonDecomposer.SignedArea(piece)) < 1e-9f) continue;
            try
            {
                var verts = new nkast.Aether.Physics2D.Common.Vertices(piece.Length);
                foreach (var p in piece) verts.Add(p.ToAether());
                shapes.Add(new PolygonShape(verts, 1f));
            }
            catch (Exception e)
            {
                Logging.Log.Warning($"Collider on '{owner}': a polygon piece was skipped ({e.Message}).");
            }
        }
    }
}
