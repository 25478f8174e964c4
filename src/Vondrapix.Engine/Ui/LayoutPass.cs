/*
 * Keeps laid-out rectangles in step with what they hold. Marks gather in a pending set, and Run
 * adds each live controller whose hash differs from the one stored after it was last laid out. Run
 * then reduces the set to root rectangles and hands them to Rebuild, which works through both axes
 * and stores fresh hashes on the registered controllers it visited, so an unchanged hierarchy
 * stays quiet next time. One running flag guards Run and Rebuild: a layout callback that asks for
 * layout is turned away, while a mark it makes waits for the next run.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// The world's layout pass. Each run first checks every enabled controller for a change it cannot be
/// told about (its size, its settings, its children's count, order, activity and sizes), then re-lays
/// the topmost layout hierarchy above each changed or marked rectangle: inputs children first, then
/// sizes and positions parents first, widths before heights. A clean run touches only the controllers.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<LayoutBehaviour> _controllers = new();
    /// <summary>
    /// A set, so a rectangle marked by several setters in one frame is handled once.
    /// </summary>
    private readonly HashSet<RectTransform> _pending = new();
    private readonly List<RectTransform> _roots = new();
    private readonly List<LayoutBehaviour> _visited = new();
    private bool _running;

    /// <summary>Hierarchies re-laid so far.</summary>
    public int RebuildCount { get; private set; }

    public void Register(LayoutBehaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        // Drops the hash from an earlier enabled period, so the next Run sees a difference and
        // lays the controller out.
        b.Signature = 0;
        _controllers.Add(b);
    }

    public void Unregister(LayoutBehaviour b)
    {
        // LayoutBehaviour.OnDisable calls this for plain elements too, which never registered; the
        // flag spares them the list search.
        if (!b.Registered) return;
        b.Registered = false;
        _controllers.Remove(b);
    }

    public void Mark(RectTransform rt)
    {
        if (rt != null) _pending.Add(rt);
    }

    public void Run()
    {
        if (_running) return;
        for (var i = 0; i < _controllers.Count; i++)
        {
            var c = _controllers[i];
            if (!IsLive(c)) continue;
            if (Sign(c) != c.Signature) _pending.Add(c.RectTransform);
        }
        if (_pending.Count == 0) return;

        _roots.Clear();
        foreach (var rt in _pending)
        {
            if (rt.IsDestroyed || rt.GameObject == null || !rt.GameObject.ActiveInHierarchy) continue;
            var root = FindRoot(rt);
            if (root != null && !_roots.Contains(root)) _roots.Add(root);
        }
        // Emptied before any rebuild, so marks made by layout callbacks survive into the next run.
        _pending.Clear();
        // Needs the complete root list. Two roots can be nested with a plain object between them;
        // rebuilding the outer one recurses through that object, so the inner one is skipped here.
        for (var i = 0; i < _roots.Count; i++)
            if (!HasAncestorIn(_roots[i])) Rebuild(_roots[i]);
        _roots.Clear();
    }

    /// <summary>Lay out one subtree now, whatever its state.</summary>
    public void Rebuild(RectTransform root)
    {
        if (_running || root == null || root.IsDestroyed || !root.GameObject.ActiveInHierarchy) return;
        _running = true;
        try
        {
            _visited.Clear();
            // The order matters: widths are final before the vertical inputs are calculated, so a
            // height that depends on width, such as wrapped text, is measured against the real
            // width.
            CalcInputs(root, 0);
            SetLayouts(root, 0);
            CalcInputs(root, 1);
            SetLayouts(root, 1);
            // Hashes are taken only after both axes are done, because a parent group resizes
            // children and a hash taken midway would differ again in the next Run.
            for (var i = 0; i < _visited.Count; i++) _visited[i].Signature = Sign(_visited[i]);
            _visited.Clear();
            RebuildCount++;
        }
        catch (Exception e)
        {
            Log.Exception($"Layout of '{root.Name}'", e);
        }
        finally
        {
            _running = false;
        }
    }

    private static bool IsLive(LayoutBehaviour c) =>
        !c.IsDestroyed && c.Enabled && c.GameObject != null && c.RectTransform != null && c.GameObject.ActiveInHierarchy;

    /// <summary>The rectangle itself when it has a controller, then up through parents that are groups.</summary>
    private static RectTransform FindRoot(RectTransform rt)
    {
        // For a fitter inside a group inside a second group, the walk ends at the second group. It
        // stops at the first parent that is not a group, and gives null when neither the rectangle
        // nor its parent has a controller.
        var root = Has<ILayoutController>(rt) ? rt : null;
        for (var t = rt; t.Parent is RectTransform p && Has<ILayoutGroup>(p); t = p) root = p;
        return root;
    }

    private bool HasAncestorIn(RectTransform rt)
    {
        for (var t = rt.Parent; t != null; t = t.Parent)
            if (t is RectTransform r && _roots.Contains(r)) return true;
        return false;
    }

    private static bool Has<T>(RectTransform rt) where T : class
    {
        var comps = rt.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && LayoutUtility.IsOn(comps[i])) return true;
        return false;
    }

    private static void CalcInputs(Transform t, int axis)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Children go first because a group adds up its own totals from the sizes they report.
        for (var i = 0; i < t.Children.Count; i++) CalcInputs(t.Children[i], axis);
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !LayoutUtility.IsOn(comps[i])) continue;
            try
            {
                if (axis == 0) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex)
            {
                // Caught per component, so one failing element does not stop the rest of the
                // hierarchy from being laid out.
                Log.Exception($"{comps[i].GetType().Name} layout input on '{go.Name}'", ex);
            }
        }
    }

    private void SetLayouts(Transform t, int axis)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || t is not RectTransform) return;
        var comps = go.Components;
        // fitters size the object before its groups place the children in it
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController c || !LayoutUtility.IsOn(comps[i])) continue;
                // Pass 0 takes only self controllers, pass 1 only the others.
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                try
                {
                    if (axis == 0) c.SetLayoutHorizontal();
                    else c.SetLayoutVertical();
                }
                catch (Exception ex)
                {
                    Log.Exception($"{comps[i].GetType().Name} layout on '{go.Name}'", ex);
                }
                // Recorded on the vertical axis alone, so a controller is not listed once per
                // axis.
                if (axis == 1 && comps[i] is LayoutBehaviour lb && lb.Registered) _visited.Add(lb);
            }
        }
        for (var i = 0; i < t.Children.Count; i++) SetLayouts(t.Children[i], axis);
    }

    private static int Sign(LayoutBehaviour c)
    {
        var rt = c.RectTransform;
        if (rt == null) return 0;
        var hash = new HashCode();
        var size = rt.Rect.Size;
        hash.Add(size.X);
        hash.Add(size.Y);
        c.AddSignature(ref hash);
        if (c is LayoutGroup)
        {
            var children = rt.Children;
            hash.Add(children.Count);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                // Ids are added in child order, so swapping two siblings changes the hash although
                // the count stays the same. What children ask for is not hashed; LayoutElement
                // setters mark the rectangle instead.
                hash.Add(child.InstanceId);
                hash.Add(child.GameObject.ActiveSelf);
                if (child is not RectTransform crt) continue;
                hash.Add(crt.SizeDelta);
                hash.Add(crt.AnchorMin);
                hash.Add(crt.AnchorMax);
            }
        }
        return hash.ToHashCode();
    }
}
