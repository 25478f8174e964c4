/*
 * Runs a world's UI through two entry points: ProcessPointer lays out, hit tests and sends events,
 * and Draw lays out again and paints. CollectHits and DrawNode walk the same transform tree in the
 * same order, each carrying matrices, group state and masks down by recursion, so a rule for
 * skipping or masking a node has to agree in both. State for a pointer is kept by id between
 * frames, and ProcessOne takes it through hover, press, move and release in that order. Most lists
 * are scratch fields reused by later calls, so their contents hold only until the next hit test or
 * draw. Exceptions from handlers, graphics and layout are logged where they occur, so one failure
 * does not stop the rest of the UI.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// The world's canvases: the layout pass and pointer events once per frame (before Update), then the
/// layout pass again and drawing (after the cameras): world-space canvases with a target texture
/// first, then screen canvases. Hit testing goes topmost first: root canvases from the last drawn to
/// the first, children from the last to the first; an event goes to the first handler from the hit
/// object up its parents. The wheel goes to the first scroll handler above the pointer.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Refilled and handed out by RootCanvasesInDrawOrder itself, so a caller that runs foreign
    /// code while walking it needs a copy.
    /// </summary>
    private readonly List<Canvas> _roots = new();
    /// <summary>
    /// Keyed by finger id for touches and 0 for the mouse. An entry lives until a frame in which
    /// its id is not seen.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly HashSet<int> _seenPointers = new();
    /// <summary>
    /// Hits in paint order, bottom first; RaycastAll reads them backwards.
    /// </summary>
    private readonly List<(Graphic graphic, Canvas canvas)> _hitScratch = new();
    /// <summary>
    /// Stack of the masks around the node being visited, each with its canvas-to-local matrix, so a
    /// rotated mask is tested in its own space.
    /// </summary>
    private readonly List<(Matrix4x4 toLocal, Rect rect)> _masks = new();
    /// <summary>
    /// Graphics whose Draw has thrown. They are still drawn every frame; only further logging is
    /// held back.
    /// </summary>
    private readonly HashSet<Graphic> _failedGraphics = new();
    // the masks' clip rectangles in framebuffer pixels, innermost last: images wholly outside are not drawn,
    // so a long scroll list asks only for the pictures in view
    private readonly List<Rect> _maskClips = new();
    /// <summary>
    /// Shared by TopHit, ProcessOne and Scroll. A handler may call TopHit and overwrite it, so the
    /// top entry is read out before any handler runs.
    /// </summary>
    private readonly List<UiRaycastResult> _hits = new();
    private readonly List<int> _goneScratch = new();
    private readonly List<GameObject> _chain = new();
    private readonly List<Canvas> _drawList = new();
    /// <summary>
    /// Pool of component copies. A handler that triggers another Execute makes the inner call take
    /// a different list, so the outer loop is not disturbed.
    /// </summary>
    private readonly Stack<List<Component>> _componentLists = new();
    private UiDrawContext _ctx;
    private Action<RenderTexture> _renderCamerasNow;
    private Func<RenderTexture, Vector2, Vector2, bool> _renderCamerasInPlace;

    public UiSystem(World world) => _world = world;

    /// <summary>The current world's UI, or null.</summary>
    public static UiSystem Current => World.Current?.Ui;

    /// <summary>Canvas units a pressed pointer must travel before a drag starts (and the click is off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Longest gap, in unscaled seconds, between two clicks on the same object that still raises
    /// ClickCount.
    /// </summary>
    public float MultiClickSeconds { get; set; } = 0.35f;

    /// <summary>Whether the pointer (or a finger) was over a UI raycast target in this frame's pointer pass.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object that took the last press.</summary>
    public GameObject SelectedGameObject { get; set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IReadOnlyCollection<PointerEventData> Pointers => _pointers.Values;

    internal LayoutPass Layout { get; } = new();

    /// <summary>Hierarchies the layout pass has re-laid so far (a clean frame adds none).</summary>
    public int LayoutRebuildCount => Layout.RebuildCount;

    /// <summary>Run the layout pass now: re-lays only what changed since the last run.</summary>
    public void UpdateLayout()
    {
        try
        {
            // Canvas rectangles are refreshed first, because the layout below them starts from
            // their size.
            RefreshCanvases();
            Layout.Run();
        }
        catch (Exception e)
        {
            Log.Exception("UI layout pass", e);
        }
    }

    /// <summary>
    /// Unlike UpdateLayout, this lets an exception reach the caller.
    /// </summary>
    internal void RebuildLayoutNow(RectTransform rect)
    {
        RefreshCanvases();
        Layout.Rebuild(rect);
    }

    internal void Register(Canvas c)
    {
        // A second entry for the same canvas would draw it twice and report its graphics twice in
        // a hit test.
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>Active root canvases in drawing order: sorting order, then creation order.</summary>
    // one comparer for good: Sort with a lambda wraps it in a new comparer on every call
    private static readonly Comparer<Canvas> DrawOrder = Comparer<Canvas>.Create((a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));

    /// <summary>
    /// Returns the shared list, which the next call clears and refills. World-space canvases are
    /// left out, so RaycastAll does not test them.
    /// </summary>
    public IReadOnlyList<Canvas> RootCanvasesInDrawOrder()
    {
        _roots.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas && c.RenderMode == CanvasRenderMode.ScreenSpace) _roots.Add(c);
        // List.Sort is not stable, so the comparer's tie-break on Sequence is what keeps canvases
        // of equal sorting order from swapping places.
        _roots.Sort(DrawOrder);
        return _roots;
    }

    internal void RefreshCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].RefreshRootRect();
    }

    // ---- screen points ------------------------------------------------------------------------

    /// <summary>The centre of an active object's rectangle in window pixels (y up); false when it is not on a canvas.</summary>
    public bool TryGetScreenPoint(GameObject go, out Vector2 screenPointYUp)
    {
        screenPointYUp = default;
        if (!go.IsAlive() || !go.ActiveInHierarchy || go.RectTransform == null) return false;
        if (!RectTransformUtility.TryGetCanvasMatrix(go.RectTransform, out var m, out var root) || root.RenderMode != CanvasRenderMode.ScreenSpace)
            return false;
        // The rectangle's centre and not the object's origin, so the point is the middle whatever
        // the pivot.
        var centre = Vector2.Transform(go.RectTransform.Rect.Center, m);
        screenPointYUp = root.CanvasToScreen(centre);
        return true;
    }

    /// <summary>The window-pixel bounds (y up) of an active object's rectangle; false when it is not on a screen canvas.</summary>
    public bool TryGetScreenRect(GameObject go, out Rect screenRect)
    {
        screenRect = default;
        if (!go.IsAlive() || !go.ActiveInHierarchy || go.RectTransform == null) return false;
        if (!RectTransformUtility.TryGetCanvasMatrix(go.RectTransform, out var m, out var root) || root.RenderMode != CanvasRenderMode.ScreenSpace)
            return false;
        var r = go.RectTransform.Rect;
        // Start inside out, so the first corner sets both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Two opposite corners are not enough under rotation: for a 100 by 100 square turned 45
        // degrees, Min and Max land one above the other and would give zero width, while the true
        // width is about 141.
        foreach (var corner in stackalloc[] { r.Min, r.Max, new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin) })
        {
            var p = root.CanvasToScreen(Vector2.Transform(corner, m));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        screenRect = Rect.FromMinMax(min, max);
        return true;
    }

    /// <summary>The topmost raycast target under a window point (y up), or null.</summary>
    public GameObject TopHit(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0].GameObject : null;
    }

    /// <summary>
    /// Whether a press at a window point (y up) reaches the object: the top hit there is the object or
    /// inside it, or both lead to the same click handler (a label on a button).
    /// </summary>
    public bool IsTopHitAt(GameObject go, Vector2 screenPoint)
    {
        var top = TopHit(screenPoint);
        if (top == null || !go.IsAlive()) return false;
        // Climb from the hit object: meeting the object on the way means the hit is the object
        // itself or something inside it.
        for (var t = top.Transform; t != null; t = t.Parent)
            if (t.GameObject == go) return true;
        var handler = FindHandler<IPointerClickHandler>(top);
        // The null check matters: two objects without a click handler would otherwise compare
        // equal and count as a match.
        return handler != null && handler == FindHandler<IPointerClickHandler>(go);
    }

    // ---- hit testing --------------------------------------------------------------------------

    /// <summary>Every raycast target under a window point (y up), topmost first.</summary>
    public List<UiRaycastResult> RaycastAll(Vector2 screenPoint)
    {
        // A fresh list, so the caller can keep the result across later hit tests.
        var results = new List<UiRaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>Fill <paramref name="results"/> (cleared first) with the raycast targets under a window point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        results.Clear();
        // This can be called outside the pointer pass, so the canvas rectangles are brought up to
        // date here too.
        RefreshCanvases();
        _hitScratch.Clear();
        var roots = RootCanvasesInDrawOrder();
        for (var ri = 0; ri < roots.Count; ri++)
        {
            var canvas = roots[ri];
            // Converted for each canvas, since scale can differ between them.
            var p = canvas.ScreenToCanvas(screenPoint);
            // Drawing is clipped to the same rectangle in DrawCanvas, so nothing outside it is
            // visible to hit.
            if (canvas.ClipToReference && !canvas.RectTransform.Rect.Contains(p)) continue;
            // Cleared for each root because an exception in CollectHits skips its RemoveAt and
            // would leave masks behind for the next canvas.
            _masks.Clear();
            try
            {
                CollectHits(canvas.Transform, Matrix4x4.Identity, p, canvas, true, false);
            }
            catch (Exception e)
            {
                Log.Exception($"UI hit test in canvas '{canvas.Name}'", e);
            }
        }
        // Walking backwards puts the last painted first, and results.Count before the add is the
        // depth: scratch A, B, C becomes C at 0, B at 1, A at 2.
        for (var i = _hitScratch.Count - 1; i >= 0; i--)
            results.Add(new UiRaycastResult(_hitScratch[i].graphic, _hitScratch[i].canvas, screenPoint, results.Count));
    }

    /// <summary>
    /// Visits a node's own graphics, then its children in order, which is also the painting order.
    /// The blocked flag is passed by value, so a group affects its subtree but not its siblings.
    /// </summary>
    private void CollectHits(Transform t, Matrix4x4 parentToCanvas, Vector2 canvasPoint, Canvas canvas, bool isRoot, bool blocked)
    {
        var go = t.GameObject;
        // ActiveSelf is enough here: an inactive parent has already ended the walk, and the root
        // was checked by RootCanvasesInDrawOrder.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Row-vector order: the node's own matrix applies first, then its parents'. The root is
        // identity because canvas space is the root's own local space.
        var m = isRoot ? Matrix4x4.Identity : t.LocalMatrix * parentToCanvas;
        RectMask2D mask = null;
        var comps = go.Components;
        for (var ci = 0; ci < comps.Count; ci++)
        {
            switch (comps[ci])
            {
                // A disabled nested canvas removes its whole subtree. Returning here is before any
                // mask is pushed, so the stack stays balanced.
                case Canvas nested when !isRoot && !nested.Enabled:
                    return;
                case CanvasGroup g when g.Enabled:
                    // A group can block what its parents allow, but only one with
                    // IgnoreParentGroups can unblock: under a blocked parent, a group with
                    // BlocksRaycasts on stays blocked unless it also ignores its parents.
                    blocked = g.IgnoreParentGroups ? !g.BlocksRaycasts : blocked || !g.BlocksRaycasts;
                    break;
                case RectMask2D r when r.Enabled:
                    mask = r;
                    break;
            }
        }
        // The children are dropped as well, since their matrices are products with this one and
        // cannot be inverted either.
        if (!Matrix4x4.Invert(m, out var toLocal)) return; // collapsed to zero size
        var local = Vector2.Transform(canvasPoint, toLocal);
        // Only this node's graphics are skipped when blocked; the children are still visited, as a
        // group further down may ignore its parents.
        if (!blocked && InsideMasks(canvasPoint))
        {
            for (var ci = 0; ci < comps.Count; ci++)
                if (comps[ci] is Graphic g && g.Enabled && !g.IsDestroyed && g.RaycastTarget && g.RectTransform != null && g.HitTest(local))
                    _hitScratch.Add((g, canvas));
        }
        // Pushed after the node's own graphics were tested, so a mask limits its children and not
        // itself, as in DrawNode.
        if (mask != null && go.RectTransform != null) _masks.Add((toLocal, go.RectTransform.Rect));
        for (var i = 0; i < t.Children.Count; i++) CollectHits(t.Children[i], m, canvasPoint, canvas, false, blocked);
        if (mask != null && go.RectTransform != null) _masks.RemoveAt(_masks.Count - 1);
    }

    /// <summary>
    /// The point must lie in every enclosing mask; with none on the stack it passes.
    /// </summary>
    private bool InsideMasks(Vector2 canvasPoint)
    {
        for (var i = 0; i < _masks.Count; i++)
            if (!_masks[i].rect.Contains(Vector2.Transform(canvasPoint, _masks[i].toLocal))) return false;
        return true;
    }

    // ---- pointer events -----------------------------------------------------------------------

    internal void ProcessPointer()
    {
        // Hit testing reads rectangles, so layout has to be current before any pointer is handled.
        UpdateLayout();
        try
        {
            RunPointers();
        }
        catch (Exception e)
        {
            Log.Exception("UI pointer events", e);
        }
    }

    private void RunPointers()
    {
        var input = _world.Input;
        var over = false;
        _seenPointers.Clear();
        // While real touches exist the mouse is not processed, so its entry under id 0 is retired
        // below unless a finger uses that id.
        if (input.HasRealTouches)
        {
            var touches = input.Touches;
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                _seenPointers.Add(touch.FingerId);
                var released = touch.Phase is Input.TouchPhase.Ended or Input.TouchPhase.Canceled;
                // The |= calls ProcessOne for each finger; a short-circuiting || would stop
                // handling fingers once one was over the UI.
                over |= ProcessOne(touch.FingerId, touch.Position, touch.Phase == Input.TouchPhase.Began, released, true);
            }
        }
        else
        {
            _seenPointers.Add(0);
            over = ProcessOne(0, input.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), false);
        }

        // Runs before the clean-up below, so a pointer 0 created just for the wheel during touches
        // goes away in the same frame.
        if (input.WheelDelta != 0) Scroll(input.MousePosition, input.WheelDelta);

        _goneScratch.Clear();
        foreach (var id in _pointers.Keys)
            if (!_seenPointers.Contains(id)) _goneScratch.Add(id);
        foreach (var id in _goneScratch)
        {
            var data = _pointers[id];
            // The pointer vanished while pressed: handlers still get their up and end-drag calls,
            // but no click, and the hover exits follow before the entry is dropped.
            if (data.IsDown) Release(data, null, allowClick: false);
            UpdateHover(data, null);
            _pointers.Remove(id);
        }
        IsPointerOverUi = over;
    }

    /// <summary>
    /// Returns whether a UI graphic was hit; a world object under the pointer does not count.
    /// </summary>
    private bool ProcessOne(int id, Vector2 position, bool pressed, bool released, bool touch)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            // Starting at the current position makes the first Delta zero instead of a jump from
            // the origin.
            data = new PointerEventData { PointerId = id, Position = position };
            _pointers[id] = data;
        }
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = Vector2.Zero;
        RaycastAll(position, _hits);
        var top = _hits.Count > 0 ? _hits[0] : default;
        data.CurrentRaycast = top;
        var hitGo = top.GameObject;

        // The mouse hovers all the time, a finger only while it presses. The pressed test is
        // needed because IsDown is not set until Press runs below.
        if (!touch || pressed || data.IsDown) UpdateHover(data, hitGo);
        // a press or release the UI leaves goes to the world object under the pointer (its collider)
        var pressGo = hitGo ?? (pressed || (released && data.IsDown) ? WorldPointer2D.Hit(_world, position) : null);
        // Press, Move and Release can all run in one pass, so a press and release that arrive in
        // the same frame still give a click.
        if (pressed) Press(data, top, pressGo);
        if (data.IsDown) Move(data);
        if (released && data.IsDown) Release(data, pressGo, allowClick: true);
        // A lifted finger is no longer over anything, so everything it hovered gets an exit.
        if (touch && released) UpdateHover(data, null);
        return hitGo != null;
    }

    /// <summary>
    /// The wheel always belongs to pointer 0, created here if no mouse pass has done so.
    /// </summary>
    private void Scroll(Vector2 position, float wheel)
    {
        if (!_pointers.TryGetValue(0, out var data))
        {
            data = new PointerEventData { PointerId = 0, Position = position };
            _pointers[0] = data;
        }
        RaycastAll(position, _hits);
        if (_hits.Count == 0) return;
        data.ScrollDelta = new Vector2(0, wheel);
        ExecuteUp<IScrollHandler>(_hits[0].GameObject, data, (h, d) => h.OnScroll(d));
    }

    private void Press(PointerEventData data, UiRaycastResult top, GameObject hitGo)
    {
        data.IsDown = true;
        data.PressPosition = data.Position;
        data.PressRaycast = top;
        data.RawPointerPress = hitGo;
        data.Dragging = false;
        data.EligibleForClick = true;
        // Scale turns pixels into canvas units for the drag threshold. A press on no canvas, such
        // as on a world object, borrows the topmost screen canvas's scale.
        data.CanvasScale = top.Canvas?.CanvasScale ?? DefaultScale();
        var downGo = ExecuteUp<IPointerDownHandler>(hitGo, data, (h, d) => h.OnPointerDown(d));
        var clickGo = FindHandler<IPointerClickHandler>(hitGo);
        // The object that took the down event owns the press; without one, the click handler's
        // object does.
        data.PointerPress = downGo ?? clickGo;
        data.ClickTarget = clickGo;
        // One search for either interface, so an object with only IDragHandler can be dragged too.
        data.PointerDrag = FindHandler<IBeginDragHandler, IDragHandler>(hitGo);
        // A press that finds no down or click handler sets this to null, which clears the
        // selection.
        SelectedGameObject = data.PointerPress;
    }

    private void Move(PointerEventData data)
    {
        if (!data.Dragging && data.PointerDrag.IsAlive())
        {
            // At a canvas scale of 2, moving 24 pixels is 12 units and passes the default
            // threshold of 10; 18 pixels is 9 and does not. The lower bound avoids dividing by
            // zero.
            var travelled = (data.Position - data.PressPosition).Length() / Math.Max(1e-6f, data.CanvasScale);
            if (travelled >= DragThreshold)
            {
                data.Dragging = true;
                data.EligibleForClick = false;
                // a press handler that is not the dragged object lets go (a button inside a scrolled list)
                if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
                {
                    Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
                    // Cleared so that Release does not send this object a second OnPointerUp.
                    data.PointerPress = null;
                    data.RawPointerPress = null;
                }
                Execute<IBeginDragHandler>(data.PointerDrag, data, (h, d) => h.OnBeginDrag(d));
            }
        }
        // Can run in the same frame as OnBeginDrag. A pointer held still sends no OnDrag.
        if (data.Dragging && data.Delta.LengthSquared() > 0 && data.PointerDrag.IsAlive())
            Execute<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, GameObject hitGo, bool allowClick)
    {
        if (data.PointerPress.IsAlive()) Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
        var clickGo = FindHandler<IPointerClickHandler>(hitGo);
        // The release must lead to the same click handler as the press: sliding off a button
        // cancels the click, and sliding back on restores it as long as no drag began.
        if (allowClick && data.EligibleForClick && clickGo != null && clickGo == data.ClickTarget)
        {
            var now = _world.Time.UnscaledTime;
            // With the default 0.35 seconds, clicks on one object at 1.00, 1.25 and 1.70 count 1,
            // 2 and 1, as the last gap is 0.45. Unscaled time keeps this working when the game's
            // time is slowed or stopped.
            data.ClickCount = clickGo == data.LastClicked && now - data.ClickTime <= MultiClickSeconds ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            data.LastClicked = clickGo;
            Execute<IPointerClickHandler>(clickGo, data, (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag.IsAlive()) Execute<IEndDragHandler>(data.PointerDrag, data, (h, d) => h.OnEndDrag(d));
        // Reset only after the handlers have run, so they still see the press and drag state.
        // ClickTime and LastClicked stay, for counting the next click.
        data.IsDown = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.ClickTarget = null;
    }

    /// <summary>
    /// Compares the old and new parent chains and notifies only the difference. Moving from button
    /// A to button B in one panel exits A and enters B, while the panel hears nothing.
    /// </summary>
    private void UpdateHover(PointerEventData data, GameObject hitGo)
    {
        var chain = _chain;
        chain.Clear();
        for (var t = hitGo?.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in data.Hovered)
            if (!chain.Contains(old) && old.IsAlive()) Execute<IPointerExitHandler>(old, data, (h, d) => h.OnPointerExit(d));
        // From the outermost parent inwards, so a parent is entered before its child.
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!data.Hovered.Contains(chain[i])) Execute<IPointerEnterHandler>(chain[i], data, (h, d) => h.OnPointerEnter(d));
        // Updated after the calls, so during enter and exit handlers Hovered and PointerEnter
        // still describe the previous state.
        data.Hovered.Clear();
        data.Hovered.AddRange(chain);
        data.PointerEnter = hitGo;
    }

    private float DefaultScale()
    {
        var roots = RootCanvasesInDrawOrder();
        return roots.Count > 0 ? roots[^1].CanvasScale : 1f;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to check and is live until
    /// destroyed.
    /// </summary>
    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>The first object from <paramref name="start"/> up its parents with a live component of the type.</summary>
    internal static GameObject FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && IsLive(comps[i])) return t.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Both types are tested in a single climb, so the nearest object with either wins; two
    /// separate searches could not tell which was closer.
    /// </summary>
    private static GameObject FindHandler<T1, T2>(GameObject start) where T1 : class where T2 : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if ((comps[i] is T1 || comps[i] is T2) && IsLive(comps[i])) return t.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Returns the object found, so that Press can record who took the event, or null when no
    /// parent has a handler.
    /// </summary>
    private GameObject ExecuteUp<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var go = FindHandler<T>(start);
        if (go != null) Execute(go, data, call);
        return go;
    }

    /// <summary>Call every live handler of the type on one object, each guarded.</summary>
    internal bool Execute<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return false;
        var handled = false;
        // a copy: handlers may add or remove components; pooled, as drags call this every frame
        var list = _componentLists.Count > 0 ? _componentLists.Pop() : new List<Component>();
        list.AddRange(go.Components);
        try
        {
            foreach (var c in list)
            {
                // Liveness is checked just before each call, so a component that an earlier
                // handler destroyed or disabled is skipped although it is still in the copy.
                if (c is not T handler || !IsLive(c)) continue;
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Exception($"{typeof(T).Name} on '{go.Name}'", e);
                }
            }
        }
        finally
        {
            // Emptied before going back to the pool, so that it keeps no components alive.
            list.Clear();
            _componentLists.Push(list);
        }
        return handled;
    }

    // ---- drawing ------------------------------------------------------------------------------

    internal void Draw(IRenderer renderer)
    {
        // Laid out again because Update may have changed the UI since the pointer pass.
        UpdateLayout();
        // The delegates capture the renderer, so they are rebuilt with the context when it
        // changes, and otherwise reused to avoid allocating each frame.
        if (_ctx == null || _ctx.Renderer != renderer)
        {
            _ctx = new UiDrawContext(renderer);
            _renderCamerasNow = target => _world.RenderCamerasInto(target, renderer);
            _renderCamerasInPlace = (target, min, max) => _world.RenderCamerasInPlace(target, renderer, min, max);
        }
        var frame = _world.Time.FrameCount;
        // The texture canvases are drawn without camera callbacks; the second BeginFrame supplies
        // them for the screen canvases.
        _ctx.BeginFrame(frame, null);
        DrawTextureCanvases(renderer);
        _ctx.BeginFrame(frame, _renderCamerasNow, _renderCamerasInPlace);
        // a copy: drawing code may create or enable canvases
        _drawList.Clear();
        _drawList.AddRange(RootCanvasesInDrawOrder());
        foreach (var canvas in _drawList)
        {
            try
            {
                DrawCanvas(canvas, renderer);
            }
            catch (Exception e)
            {
                Log.Exception($"Drawing canvas '{canvas.Name}'", e);
            }
        }
        _drawList.Clear();
        _ctx.EndFrame();
    }

    /// <summary>World-space canvases with a target texture draw into it, before the screen canvases that may show it.</summary>
    private void DrawTextureCanvases(IRenderer renderer)
    {
        // Borrows the list that Draw fills for the screen canvases, so this pass must finish
        // before then.
        _drawList.Clear();
        foreach (var c in _canvases)
            if (c.DrawsToTexture && c.IsActiveAndEnabled && c.IsRootCanvas) _drawList.Add(c);
        foreach (var canvas in _drawList)
        {
            if (!renderer.BeginRenderTexture(canvas.TargetTexture)) continue;
            try
            {
                DrawCanvas(canvas, renderer);
            }
            catch (Exception e)
            {
                Log.Exception($"Drawing canvas '{canvas.Name}' into its texture", e);
            }
            finally
            {
                // Runs even after a failure, since otherwise later canvases would be drawn into
                // this texture. A BeginRenderTexture that returned false has no matching end.
                renderer.EndRenderTexture();
            }
        }
    }

    private void DrawCanvas(Canvas canvas, IRenderer renderer)
    {
        var toFb = canvas.CanvasToFramebuffer;
        var clip = canvas.ClipToReference;
        if (clip) PushClip(renderer, canvas.RectTransform.Rect, toFb);
        try
        {
            DrawNode(canvas.Transform, Matrix4x4.Identity, toFb, 1f, false, true, renderer);
        }
        finally
        {
            if (clip) renderer.PopClip();
        }
    }

    /// <summary>
    /// Alpha and greyed go down by value, so a node changes them for itself and its subtree only.
    /// </summary>
    private void DrawNode(Transform t, Matrix4x4 parentToCanvas, Matrix4x4 toFb, float alpha, bool greyed, bool isRoot, IRenderer renderer)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var m = isRoot ? Matrix4x4.Identity : t.LocalMatrix * parentToCanvas;
        RectMask2D mask = null;
        var pressOffset = 0f;
        var comps = go.Components;
        for (var ci = 0; ci < comps.Count; ci++)
        {
            switch (comps[ci])
            {
                case Canvas nested when !isRoot && !nested.Enabled:
                    return;
                case CanvasGroup g when g.Enabled:
                    // Nested groups multiply: 0.5 inside 0.5 draws at 0.25, or at 0.5 when the
                    // inner one ignores its parents.
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case Selectable s when s.Enabled && s.Feedback:
                    // Greying is only ever switched on along the way down, so children of a
                    // disabled control stay grey.
                    if (!s.IsInteractable()) greyed = true;
                    else if (s.IsPressedVisual) pressOffset = s.PressedOffset;
                    break;
                case RectMask2D r when r.Enabled:
                    mask = r;
                    break;
            }
        }
        // Applied after the node's matrix, so the shift is straight down in canvas units whatever
        // the node's rotation or scale, and the children move along. CollectHits leaves it out, so
        // the area that takes hits stays put during a press.
        if (pressOffset != 0) m *= Matrix4x4.CreateTranslation(0, -pressOffset, 0);

        var toScreen = m * toFb;
        for (var ci = 0; ci < comps.Count; ci++)
        {
            if (comps[ci] is not Graphic g || !g.Enabled || g.IsDestroyed || g.RectTransform == null) continue;
            // The innermost entry is enough, as each is already cut by those around it. Only
            // images are culled by rectangle; a UiText, for one, can run past its own.
            if (g is Image && _maskClips.Count > 0 && !Overlap(_maskClips[^1], FramebufferBounds(g.RectTransform.Rect, toScreen))) continue;
            // One context serves all graphics, so these are set again before each Draw.
            _ctx.LocalToFramebuffer = toScreen;
            _ctx.Alpha = alpha;
            _ctx.Greyed = greyed;
            try
            {
                g.Draw(_ctx);
            }
            catch (Exception e)
            {
                // once per graphic: a broken one would otherwise flood the log every frame
                if (_failedGraphics.Add(g)) Log.Exception($"{g.GetType().Name}.Draw on '{go.Name}'", e);
            }
        }

        var clip = mask != null && go.RectTransform != null;
        if (clip)
        {
            PushClip(renderer, go.RectTransform.Rect, toScreen);
            var bounds = FramebufferBounds(go.RectTransform.Rect, toScreen);
            // Stored already intersected: a mask spanning 50 to 200 inside one spanning 0 to 100
            // is kept as 50 to 100.
            _maskClips.Add(_maskClips.Count > 0 ? Intersect(_maskClips[^1], bounds) : bounds);
        }
        try
        {
            for (var i = 0; i < t.Children.Count; i++) DrawNode(t.Children[i], m, toFb, alpha, greyed, false, renderer);
        }
        finally
        {
            // Both stacks are popped even if a child throws, or the rest of the UI would be drawn
            // with this mask's clip.
            if (clip)
            {
                renderer.PopClip();
                _maskClips.RemoveAt(_maskClips.Count - 1);
            }
        }
    }

    private static void PushClip(IRenderer renderer, Rect local, Matrix4x4 toFb)
    {
        var r = FramebufferBounds(local, toFb);
        renderer.PushClip(r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// Takes the extremes of all four corners, so a matrix that flips or rotates still gives an
    /// ordered, upright box.
    /// </summary>
    private static Rect FramebufferBounds(Rect local, Matrix4x4 toFb)
    {
        var a = Vector2.Transform(local.Min, toFb);
        var b = Vector2.Transform(local.Max, toFb);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), toFb);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), toFb);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Strict comparisons: rectangles that merely share an edge, such as 0 to 10 and 10 to 20, do
    /// not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        // Rectangles that do not meet give an empty one instead of a negative size: 0 to 10 and 20
        // to 30 become 20 to 20.
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }
}
