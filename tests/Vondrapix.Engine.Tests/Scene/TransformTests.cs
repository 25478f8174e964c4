/*
 * Checks how transforms combine through a parent, how a RectTransform lays itself out, and how
 * EulerMath turns angles into quaternions and back. The hierarchy and layout tests follow one
 * pattern: make a headless World, create objects in it, set local values or anchors, then compare
 * what is read back with numbers worked out by hand. The Euler tests call EulerMath directly and
 * need no world. Results that pass through rotations are compared with a tolerance by Near and
 * SameRotation, while the layout values are compared exactly.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Scene;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation describe the same rotation, so the sign of the dot product is
    /// dropped. A dot above 0.9999 lets the two differ by about 1.6 degrees at most.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_scale_rotation_and_position_of_the_parents()
    {
        // The world has to exist before the objects: the GameObject constructor is not handed one,
        // so the new objects join the world made here.
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C").Transform;
        child.SetParent(parent);
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalEulerAngles = new(0, 0, 90);
        parent.LocalScale = new(2, 2, 2);
        child.LocalPosition = new(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns
        // by 90 degrees to (0, 2, 0) and moves to (10, 2, 0). Another order would give another
        // point.
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(10, 2, 0), parent.TransformPoint(new(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(2, 2, 2), child.LossyScale);

        // Writing the world position runs the same steps backwards: less the parent's (10, 0, 0)
        // leaves (0, 0, 4), the turn about z does not touch it, and halving gives (0, 0, 2).
        child.Position = new(10, 0, 4);
        Near(new Vector3(0, 0, 2), child.LocalPosition);
    }

    [Theory]
    [InlineData(0, 90, 0, 90, 0, 0)]
    [InlineData(30, 0, 0, 0, 0, 45)]
    [InlineData(10, 20, 30, -40, 50, 60)]
    public void World_rotation_agrees_with_the_world_matrix(float px, float py, float pz, float cx, float cy, float cz)
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C").Transform;
        child.SetParent(parent);
        parent.LocalEulerAngles = new(px, py, pz);
        child.LocalEulerAngles = new(cx, cy, cz);

        // Subtracting the transformed origin leaves a pure direction, so the matrix path
        // (TransformPoint) can be compared with the quaternion path (Rotation). Scale is left
        // alone here, because it would stretch one side and not the other.
        var origin = child.Position;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Near(child.TransformPoint(axis) - origin, Vector3.Transform(axis, child.Rotation));
        Near(child.TransformPoint(Vector3.UnitZ) - origin, child.Forward);

        // The parent is rotated in two of the three cases, so the setter must turn the world
        // rotation into a local one for the same value to come back.
        var target = EulerMath.FromEuler(new(5, 15, 25));
        child.Rotation = target;
        SameRotation(target, child.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetParent_keeps_local_values_unless_world_values_are_asked_for(bool worldStays)
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new(5, 5, 0);
        parent.LocalEulerAngles = new(0, 0, 90);
        parent.LocalScale = new(2, 2, 1);
        var child = new GameObject("C").Transform;
        child.LocalPosition = new(1, 2, 3);
        child.LocalEulerAngles = new(0, 0, 30);

        // When the world values stay, the local ones have to change: (1, 2, 3) less (5, 5, 0) is
        // (-4, -3, 3), turned back by 90 degrees (-3, 4, 3), and divided by the scale (-1.5, 2,
        // 3).
        child.SetParent(parent, worldStays);
        Assert.Same(parent, child.Parent);
        if (worldStays)
        {
            Near(new Vector3(1, 2, 3), child.Position);
            Near(new Vector3(0, 0, 30), child.EulerAngles);
            Near(Vector3.One, child.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition);
            Near(new Vector3(0, 0, 30), child.LocalEulerAngles);
            // Local (1, 2, 3) scales to (2, 4, 3), turns to (-4, 2, 3) and lands at (1, 7, 3) once
            // the parent's (5, 5, 0) is added.
            Near(new Vector3(5 - 4, 5 + 2, 3), child.Position);
        }
        Assert.DoesNotContain(child, world.Roots);
    }

    // parent is 200x100 with a centred pivot; columns: anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta
    // then the expected size and local position of the child's pivot
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(50, 20), new(50, 20), new(0, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 5), new(50, 20), new(50, 20), new(-90, -45) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -5), new(50, 20), new(50, 20), new(90, 45) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -20), new(180, 80), new(0, 0) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 30), new(200, 30), new(0, -40) },
    };

    /// <summary>
    /// Size is the anchor span times the parent's size plus sizeDelta; the pivot sits at
    /// anchoredPosition from the point that lies at the pivot's fraction between the anchors. In
    /// the last row the width is 1 * 200 + 0 and the height 0 * 100 + 30; the reference point is
    /// (0, -50), so the pivot lands at (0, -40).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectTransform_places_the_rect_from_anchors_pivot_and_offsets(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 size, Vector2 position)
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("P", ui: true).RectTransform;
        parent.SizeDelta = new(200, 100);
        var rt = new GameObject("C", ui: true).RectTransform;
        rt.SetParent(parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = anchored;
        rt.SizeDelta = sizeDelta;

        Assert.Equal(size, rt.Size);
        Assert.Equal(new Vector3(position, 0), rt.LocalPosition);
        // Rect is in the object's own space with the pivot at the origin, so its lower left corner
        // is minus the pivot's share of the size.
        Assert.Equal(-pivot * size, rt.Rect.Min);

        // the same rect through the offsets: the corners relative to their anchors
        var parentRect = parent.Rect;
        // In the fourth row the lower left corner is (-90, -40) and its anchor (-100, -50), which
        // makes OffsetMin (10, 10); the opposite corner gives (-10, -10).
        var lowerLeft = position - pivot * size;
        Assert.Equal(lowerLeft - (parentRect.Min + anchorMin * parentRect.Size), rt.OffsetMin);
        Assert.Equal(lowerLeft + size - (parentRect.Min + anchorMax * parentRect.Size), rt.OffsetMax);

        // Position and size are overwritten with unrelated values first, so the final asserts pass
        // only if the two offset setters alone rebuild the rect.
        var (offMin, offMax) = (rt.OffsetMin, rt.OffsetMax);
        rt.AnchoredPosition = new(123, 456);
        rt.SizeDelta = new(7, 8);
        rt.OffsetMin = offMin;
        rt.OffsetMax = offMax;
        Assert.Equal(size, rt.Size);
        Assert.Equal(new Vector3(position, 0), rt.LocalPosition);
    }

    [Fact]
    public void A_stretched_child_with_offsets_fills_the_parent_less_the_margins()
    {
        using var world = new World(new HeadlessBackend());
        var parent = new GameObject("P", ui: true).RectTransform;
        parent.SizeDelta = new(200, 100);
        var rt = new GameObject("C", ui: true).RectTransform;
        rt.SetParent(parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new(10, 10);
        rt.OffsetMax = new(-10, -10);

        Assert.Equal(new Vector2(180, 80), rt.Size);
        Assert.Equal(new Rect(-90, -40, 180, 80), rt.Rect);
        var corners = rt.GetWorldCorners();
        Near(new Vector3(-90, -40, 0), corners[0]);
        Near(new Vector3(90, 40, 0), corners[2]);
        // The right edge is at x = 90: (89, 39) is just inside, while (95, 0) is within the parent
        // but in the margin.
        Assert.True(rt.ContainsWorldPoint(new(89, 39)));
        Assert.False(rt.ContainsWorldPoint(new(95, 0)));

        // The anchors still span the parent's 200, so a width of 100 has to come from a sizeDelta
        // of -100; the height must not move.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(new Vector2(100, 80), rt.Size);
    }

    /// <summary>
    /// ToEuler must answer within 0 to 360, so 270 has to come back as 270 and not as -90.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    [InlineData(359f)]
    public void Euler_round_trips_z_rotations(float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(new(0, 0, z)));
        Assert.Equal(0, back.X, 3);
        Assert.Equal(0, back.Y, 3);
        Assert.Equal(z, back.Z, 2);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(20, 40, 60)]
    [InlineData(-45, 100, 200)]
    [InlineData(80, 10, 350)]
    public void Euler_round_trips_general_angles(float x, float y, float z)
    {
        // The x angles stay strictly between -90 and 90, where a rotation has one set of angles,
        // so the angles can be compared as well as the rotation.
        var q = EulerMath.FromEuler(new(x, y, z));
        var back = EulerMath.ToEuler(q);
        SameRotation(q, EulerMath.FromEuler(back));
        // The remainder keeps the sign of its left operand in C#, hence the added turn: -45
        // becomes 315, and 100 stays 100.
        float Wrap(float d) => ((d % 360) + 360) % 360;
        Assert.Equal(Wrap(x), back.X, 1);
        Assert.Equal(Wrap(y), back.Y, 1);
        Assert.Equal(Wrap(z), back.Z, 1);
    }

    /// <summary>
    /// Each case separates two neighbouring axes. With y before x the first would end at +Z instead
    /// of +X; with x before z the second would end at +Y instead of +Z.
    /// </summary>
    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var q = EulerMath.FromEuler(new(90, 90, 0));
        // x by 90 takes +Y to +Z, then y by 90 takes +Z to +X
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
        q = EulerMath.FromEuler(new(90, 0, 90));
        // z by 90 takes +X to +Y, then x by 90 takes +Y to +Z
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, q));
    }
}
