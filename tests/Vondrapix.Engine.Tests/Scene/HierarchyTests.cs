/*
 * Checks how the parent-child tree of GameObjects affects active state, name lookup, component
 * search and sibling order. Most tests share the small tree built by Tree, in which A is switched
 * off, so A1 is inactive only through its parent. Tree needs a World to exist already, as its
 * objects are created without naming one.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Scene;

public class HierarchyTests
{
    // Root ─┬─ A (inactive) ── A1
    //       └─ B ── B1
    private static (GameObject root, GameObject a, GameObject a1, GameObject b, GameObject b1) Tree()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        var a1 = new GameObject("A1");
        var b = new GameObject("B");
        var b1 = new GameObject("B1");
        a.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        b.Transform.SetParent(root.Transform);
        b1.Transform.SetParent(b.Transform);
        // Only A's own flag is cleared; A1 keeps ActiveSelf true, which the tests rely on to tell
        // the two kinds of active state apart.
        a.SetActive(false);
        return (root, a, a1, b, b1);
    }

    [Fact]
    public void ActiveSelf_is_the_own_flag_and_ActiveInHierarchy_includes_the_parents()
    {
        using var world = new World(new HeadlessBackend());
        var (root, a, a1, b, _) = Tree();
        Assert.True(a1.ActiveSelf);
        Assert.False(a1.ActiveInHierarchy);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveInHierarchy);

        // With Root off, switching A on changes its own flag but leaves A1 inactive in the
        // hierarchy. Once Root is back on, A1 becomes active without being touched itself.
        root.SetActive(false);
        a.SetActive(true);
        Assert.False(a1.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(a1.ActiveInHierarchy);
    }

    [Fact]
    public void Find_sees_only_active_objects()
    {
        using var world = new World(new HeadlessBackend());
        var (_, a, _, _, b1) = Tree();
        Assert.Same(b1, GameObject.Find("B1"));
        Assert.Null(GameObject.Find("A1"));
        Assert.Null(GameObject.Find("A"));
        a.SetActive(true);
        Assert.NotNull(GameObject.Find("A1"));
    }

    [Fact]
    public void GetComponentInChildren_goes_depth_first_from_the_object_itself()
    {
        using var world = new World(new HeadlessBackend());
        var (root, _, a1, b, b1) = Tree();
        var inA1 = a1.AddComponent<Probe>();
        var inB1 = b1.AddComponent<Probe>();

        // The default search skips the inactive branch under A and finds B1's Probe. With inactive
        // objects included, A comes before B, so A1's Probe is first.
        Assert.Same(inB1, root.GetComponentInChildren<Probe>());
        Assert.Same(inA1, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The rule covers the starting object too: A1 has a Probe, but is inactive through A.
        Assert.Null(a1.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { inA1, inB1 }, root.GetComponentsInChildren<Probe>(includeInactive: true));

        var own = root.AddComponent<Probe>();
        Assert.Same(own, root.GetComponentInChildren<Probe>());
        // Both searches begin at the object itself, so B1 finds its own Probe, while B has none
        // and gets Root's from above.
        Assert.Same(inB1, b1.GetComponentInParent<Probe>());
        Assert.Same(own, b.GetComponentInParent<Probe>());
        Assert.Same(inB1, b.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void Sibling_order_moves_and_is_kept_by_EnsureRectTransform()
    {
        using var world = new World(new HeadlessBackend());
        // a rectangular parent whose pivot is off-centre, so the anchor point is not its origin
        var parent = new GameObject("P", ui: true);
        parent.RectTransform.Pivot = System.Numerics.Vector2.Zero;
        parent.RectTransform.SizeDelta = new(200, 100);
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject($"K{i}")).ToArray();
        foreach (var k in kids) k.Transform.SetParent(parent.Transform);
        var grandchild = new GameObject("G");
        grandchild.Transform.SetParent(kids[1].Transform);

        kids[0].Transform.SetAsLastSibling();
        Assert.Equal(new[] { "K1", "K2", "K0" }, parent.Transform.Children.Select(c => c.Name));
        // The order goes from K1, K2, K0 to K0, K1, K2, and moving K2 to index 1 then gives K0,
        // K2, K1.
        kids[0].Transform.SetAsFirstSibling();
        kids[2].Transform.SetSiblingIndex(1);
        Assert.Equal(new[] { "K0", "K2", "K1" }, parent.Transform.Children.Select(c => c.Name));

        kids[2].Transform.LocalPosition = new(3, 4, 5);
        var rt = kids[2].EnsureRectTransform();
        // EnsureRectTransform gives the object a new Transform, so any reference taken earlier is
        // out of date. Parent, sibling index and local position must carry over; the off-centre
        // pivot would expose a position confused with an anchored one.
        Assert.Same(rt, kids[2].Transform);
        Assert.Equal(1, rt.SiblingIndex);
        Assert.Same(parent.Transform, rt.Parent);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 5), rt.LocalPosition);

        var midRt = kids[1].EnsureRectTransform();
        // K1 has a child, which must be attached to the new transform, or the path "K1/G" would no
        // longer resolve.
        Assert.Same(midRt, grandchild.Transform.Parent);
        Assert.Equal(2, midRt.SiblingIndex);
        Assert.Same(grandchild.Transform, parent.Transform.Find("K1/G"));
    }
}
