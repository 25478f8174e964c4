/*
 * Scrolls one rectangle inside another by changing the content's anchored position. Drag and wheel
 * handlers move it directly, while LateUpdate adds spring and coasting, samples the drag speed and
 * reports changes. Decisions rest on two rectangles in the viewport's space that UpdateBounds
 * measures; CalculateOffset compares them to say how far the content is out of bounds. Scrollbars
 * feed back through SetNormalizedPosition, and are themselves updated without notification so that
 * the two do not drive each other.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> (this object when unset, clipped with a
/// <see cref="RectMask2D"/> added at Start) by dragging and the wheel. After a drag the content keeps
/// its speed and slows by <see cref="DecelerationRate"/> per second; past an edge it springs back
/// (Elastic) or stops there (Clamped). Each LateUpdate, when anything moved, the scrollbars follow
/// and <see cref="OnValueChanged"/> reports <see cref="NormalizedPosition"/> (0,0 = left and bottom
/// edges in view, 1,1 = right and top). Speeds are canvas units per second; the content is expected
/// to be a child of the viewport.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar _horizontalBar;
    private Scrollbar _verticalBar;
    /// <summary>
    /// View and content bounds are only as fresh as the last UpdateBounds call. The methods here
    /// that move the content call it again afterwards, so bounds and anchored position stay a
    /// matching pair.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// Pointer and content positions at the start of the drag. OnDrag works from these rather than
    /// from the previous event, so rounding and edge corrections do not build up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Set by the wheel and cleared at the end of LateUpdate; in between it makes the elastic
    /// spring three times slower.
    /// </summary>
    private bool _scrolling;
    /// <summary>
    /// While false, the next LateUpdate refreshes the bars and raises the event even if nothing
    /// moved.
    /// </summary>
    private bool _hasPrevious;
    private Vector2 _previousPosition;
    private Rect _previousView;
    private Rect _previousContent;
    /// <summary>
    /// Kept in fields so that removing a listener passes the same delegate that was added.
    /// </summary>
    private readonly Action<float> _onHorizontalBar;
    private readonly Action<float> _onVerticalBar;

    public ScrollRect()
    {
        _onHorizontalBar = v => SetNormalizedPosition(v, 0);
        _onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    public RectTransform Content { get; set; }
    public RectTransform Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the spring takes to bring content back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Add a <see cref="RectMask2D"/> to the viewport at Start when it has none.</summary>
    public bool ClipViewport { get; set; } = true;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Rewire(ref _horizontalBar, value, _onHorizontalBar);
    }

    public Scrollbar VerticalScrollbar
    {
        get => _verticalBar;
        set => Rewire(ref _verticalBar, value, _onVerticalBar);
    }

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.Zero;

    private RectTransform ViewRect => Viewport != null && !Viewport.IsDestroyed ? Viewport : RectTransform;

    private void Rewire(ref Scrollbar field, Scrollbar value, Action<float> listener)
    {
        // Removing first means that assigning the same bar again still leaves one listener. Null
        // is allowed on either side.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
        _hasPrevious = false; // the new bar catches up in the next LateUpdate
    }

    protected override void Awake() => GameObject.EnsureRectTransform();

    protected override void Start()
    {
        var view = ViewRect;
        if (ClipViewport && view != null && view.GameObject.GetComponent<RectMask2D>() == null) view.GameObject.AddComponent<RectMask2D>();
    }

    protected override void OnDisable()
    {
        // Ends the drag and the motion, so the content does not coast on when the component is
        // enabled again.
        _dragging = false;
        _velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    // ---- position ---------------------------------------------------------------------------------

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = Along(_contentBounds.Size, axis);
        var viewSize = Along(_viewBounds.Size, axis);
        var viewMin = Along(_viewBounds.Min, axis);
        var contentMin = Along(_contentBounds.Min, axis);
        // Content that fits has no range to divide by, so the result is just one end or the other.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        // With a view of 0 to 100 and content from -50 to 250, this is 50 / 200 = 0.25.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>Move the content so the axis reads <paramref name="value"/> (0..1 keeps it in bounds).</summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null || float.IsNaN(value)) return;
        UpdateBounds();
        var hidden = Along(_contentBounds.Size, axis) - Along(_viewBounds.Size, axis);
        // For the same bounds and a value of 0.5, 200 units are hidden, the wanted minimum is -100
        // and the content moves by -50. Horizontal and Vertical are not consulted here; they bind
        // dragging, the wheel and coasting.
        var wantedMin = Along(_viewBounds.Min, axis) - value * hidden;
        var delta = wantedMin - Along(_contentBounds.Min, axis);
        if (Math.Abs(delta) <= 0.001f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0)
        {
            p.X += delta;
            // Stops this axis only, so leftover speed does not carry the content away from the
            // position just set.
            _velocity.X = 0;
        }
        else
        {
            p.Y += delta;
            _velocity.Y = 0;
        }
        Content.AnchoredPosition = p;
        UpdateBounds();
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content.AnchoredPosition;
        // A locked axis keeps its current coordinate, whatever the caller worked out.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    // ---- dragging and the wheel --------------------------------------------------------------------

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        // Fails when the rectangle has no enabled screen-space canvas; no drag begins then, and
        // OnDrag ignores the events that follow.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        // The offset is measured from the current bounds, so it takes the step from the current
        // position, not from the drag's start. Adding it puts the content exactly at the edge.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            // pulled past an edge: only part of the pull moves the content
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is left as it is, for LateUpdate to coast with.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var wheel = eventData.ScrollDelta.Y;
        var delta = Vector2.Zero;
        // the wheel turned away from the user brings the top (or the left) of the content into view
        if (Vertical) delta.Y = -wheel;
        else if (Horizontal) delta.X = wheel;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is corrected at once; Elastic may overshoot here and is pulled back by the
        // spring in LateUpdate.
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        _scrolling = true;
    }

    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        // A pull of 100 past the edge of a 200 unit view gives (1 - 1 / 1.275) * 200, about 43.
        // The result keeps the sign of the pull and approaches the view size as the pull grows, so
        // resistance increases.
        return (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);
    }

    // ---- per frame ----------------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (Content == null || Content.IsDestroyed) return;
        // Layout can resize the content, so it goes before the bounds are measured.
        GameObject.World.Ui.UpdateLayout();
        UpdateBounds();
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A held drag owns the position, so neither spring nor coasting acts during it. Content at
        // rest and in bounds skips the block.
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = Along(_velocity, axis);
                var p = Along(position, axis);
                var o = Along(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0)
                {
                    var smooth = _scrolling ? Elasticity * 3 : Elasticity;
                    // The offset points back into bounds, so position plus offset is the edge the
                    // spring aims for.
                    p = SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (Math.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes coasting independent of frame
                    // rate: at 0.135, a speed of 1000 falls to about 367 after half a second and
                    // 135 after a full one, however many frames that took.
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
                    // Decay alone would only creep towards zero; below one unit per second the
                    // axis counts as stopped.
                    if (Math.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0)
                {
                    _velocity.X = v;
                    position.X = p;
                }
                else
                {
                    _velocity.Y = v;
                    position.Y = p;
                }
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                // Coasting may have stepped past the edge, so the new position is pulled back
                // before it is applied.
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && dt > 0)
        {
            // Compares with the position stored by the previous LateUpdate, so this has to come
            // before that field is overwritten below.
            var now = (Content.AnchoredPosition - _previousPosition) / dt;
            // Blends in about a sixth of the measured speed per frame at 60 frames a second, so
            // one jerky frame does not decide the release speed. From 0.1 seconds up, the measured
            // speed is taken whole.
            _velocity = Vector2.Lerp(_velocity, now, Math.Min(1, dt * 10));
        }

        if (!_hasPrevious || _viewBounds != _previousView || _contentBounds != _previousContent || Content.AnchoredPosition != _previousPosition)
        {
            // The offset is worked out afresh because the content may have moved since the one
            // above.
            UpdateScrollbars(CalculateOffset(Vector2.Zero));
            OnValueChanged.Invoke(NormalizedPosition);
            _hasPrevious = true;
            _previousPosition = Content.AnchoredPosition;
            _previousView = _viewBounds;
            _previousContent = _contentBounds;
        }
        _scrolling = false;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalBar != null)
        {
            // The handle shows the visible share and shrinks while the content is pulled past an
            // edge: a view of 100 over content of 400 gives 0.25, and 20 units of overshoot make
            // it 0.2. Content without width gives a full handle.
            _horizontalBar.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - Math.Abs(offset.X)) / _contentBounds.Width, 0, 1) : 1;
            // A notifying setter would call back into SetNormalizedPosition and zero the velocity,
            // ending the coasting.
            _horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalBar != null)
        {
            _verticalBar.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - Math.Abs(offset.Y)) / _contentBounds.Height, 0, 1) : 1;
            _verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    /// <summary>Critically damped spring towards the target (no overshoot).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps the division below finite when Elasticity is zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // True when the step crossed the target from either side. Going from 0 to 10 with an
        // output of 10.4, it lands on 10 and drops the speed.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    // ---- bounds -------------------------------------------------------------------------------------

    /// <summary>View and content rectangles in the viewport's space; content smaller than the view is widened to it around its pivot.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        if (view == null) return;
        _viewBounds = view.Rect;
        if (Content == null || Content.IsDestroyed)
        {
            // Without content the two rectangles match, so no offset arises.
            _contentBounds = _viewBounds;
            return;
        }
        var m = ContentToView(view);
        var r = Content.Rect;
        // All four corners are transformed because rotation or a negative scale can make any of
        // them the outermost.
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var size = max - min;
        // Positive where the content is smaller than the view. Content 20 to 120 with pivot 0.5 in
        // a view 200 wide becomes -30 to 170. Being in bounds then means resting by the pivot:
        // with a pivot at the top, short content settles at the top of the view.
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        _contentBounds = Rect.FromMinMax(min, max);
    }

    private Matrix4x4 ContentToView(RectTransform view)
    {
        var m = Matrix4x4.Identity;
        for (var t = (Transform)Content; t != null; t = t.Parent)
        {
            // Tested before multiplying, so the content's own matrix is included and the
            // viewport's is not, which leaves the result in the viewport's space.
            if (t == view) return m;
            m *= t.LocalMatrix;
        }
        // not below the viewport: go through canvas space
        if (RectTransformUtility.TryGetCanvasMatrix(Content, out var contentToCanvas, out _) &&
            RectTransformUtility.TryGetCanvasMatrix(view, out var viewToCanvas, out _) &&
            Matrix4x4.Invert(viewToCanvas, out var canvasToView))
            return contentToCanvas * canvasToView;
        // Reached when either canvas lookup fails or the view's matrix has no inverse; content
        // coordinates are then used as they are.
        return Matrix4x4.Identity;
    }

    /// <summary>How far the content must move (in view space) to be back in bounds after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        // In a view of 0 to 100, content at 20 to 320 gives -20, at -250 to 50 gives 50, and at
        // -50 to 250 gives 0. UpdateBounds makes the content at least as large as the view, so
        // both edges cannot be out at once. The 0.001 margin ignores rounding noise that would
        // keep the spring awake.
        if (Horizontal)
        {
            var toMin = _viewBounds.XMin - min.X;
            var toMax = _viewBounds.XMax - max.X;
            if (toMin < -0.001f) offset.X = toMin;
            else if (toMax > 0.001f) offset.X = toMax;
        }
        if (Vertical)
        {
            var toMax = _viewBounds.YMax - max.Y;
            var toMin = _viewBounds.YMin - min.Y;
            if (toMax > 0.001f) offset.Y = toMax;
            else if (toMin < -0.001f) offset.Y = toMin;
        }
        return offset;
    }
}
