/*
 * Holds the scene's tree of nodes and turns each node's local scale, rotation and position into
 * world values. World values are not cached: each read walks up through Parent, so a change to an
 * ancestor shows at once. A node with a parent sits in that parent's child list, and a root sits
 * in the world's root list instead; re-parenting, sibling moves and replacement must keep the link
 * and the list in step. Position is read through the virtual LocalPosition, which lets
 * RectTransform derive it from anchors.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Scene;

/// <summary>Position, rotation and scale relative to the parent; the parent-child tree of the scene.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    /// <summary>Local rotation as Euler angles in degrees (z applied first, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => _localRotation = EulerMath.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>
    /// Row-vector order: scale, then rotation, then translation. With scale 2, 90 degrees about z
    /// and position (5,0,0), point (1,0,0) becomes (2,0,0), (0,2,0), then (5,2,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    /// <summary>
    /// A matrix with no inverse, as when a scale axis is 0, yields identity, so points pass through
    /// unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // the local rotation acts first, then the parent's
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>
    /// A per-axis product that ignores rotation: under a parent scaled (2,1,1), an unscaled child
    /// turned 90 degrees about z still reports (2,1,1), though its own y axis is the stretched one.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    public int SiblingIndex => Parent == null ? GameObject.World.RootIndex(this) : Parent._children.IndexOf(this);

    /// <summary>Re-parent; by default the local values are kept (the object moves with its new parent).</summary>
    public void SetParent(Transform parent, bool worldPositionStays = false)
    {
        if (parent == Parent || parent == this || IsDestroyed) return;
        if (parent != null && parent.IsDestroyed)
        {
            Log.Error($"'{Name}' cannot be parented to destroyed '{parent.Name}'.");
            return;
        }
        // A cycle would make every upward walk, such as Root or the world matrix, run without end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
            {
                Log.Error($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
                return;
            }
        var world = GameObject.World;
        // Read before the links change, to be compared with the state under the new parent.
        var wasActive = GameObject.ActiveInHierarchy;
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // World values depend on the old parent chain, so they must be captured before relinking.
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        if (Parent != null) Parent._children.Remove(this);
        else world.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // LoadScene checks this flag on roots only; clearing it here means a later return to
            // root does not bring it back.
            GameObject.KeepAcrossScenes = false;
        }
        else world.AddRoot(this);
        if (worldPositionStays)
        {
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3.
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            Position = pos;
        }
        OnParentChanged();
        var isActive = GameObject.ActiveInHierarchy;
        // Runs last, so enable and disable callbacks see the finished tree and placement.
        if (wasActive != isActive) world.OnHierarchyActiveChanged(GameObject, isActive);
    }

    /// <summary>
    /// A divisor near zero returns the dividend, avoiding an infinite or NaN scale.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    protected virtual void OnParentChanged() { }

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);

    public void SetAsFirstSibling() => MoveSibling(0);

    public void SetSiblingIndex(int index) => MoveSibling(index);

    private void MoveSibling(int index)
    {
        if (Parent == null)
        {
            GameObject.World.MoveRoot(this, index);
            return;
        }
        Parent._children.Remove(this);
        // Clamped after the removal, so the index counts only the other siblings: in A, B, C,
        // moving A to 1 gives B, A, C.
        index = Math.Clamp(index, 0, Parent._children.Count);
        Parent._children.Insert(index, this);
    }

    /// <summary>The descendant at a '/'-separated path of child names, or null.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first child with that exact name and never backtracks to a later namesake.
            t = t._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (t == null) return null;
        }
        return t;
    }

    /// <summary>
    /// Leaves the root list alone; World removes a root from it before calling, while Parent still
    /// tells roots apart.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent != null) Parent._children.Remove(this);
        Parent = null;
    }

    internal virtual void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Parent = other.Parent;
        if (Parent != null)
        {
            // Takes over the same slot, so sibling order is kept.
            var i = Parent._children.IndexOf(other);
            Parent._children[i] = this;
        }
        else GameObject.World.ReplaceRoot(other, this);
        _children.AddRange(other._children);
        foreach (var c in _children) c.Parent = this;
        other._children.Clear();
        other.Parent = null;
    }
}
