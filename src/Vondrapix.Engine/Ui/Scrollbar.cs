using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A handle sliding in its parent (the sliding area). <see cref="Size"/> is the handle's share of the
/// area, <see cref="Value"/> (0..1) where it sits: 0 at the start of <see cref="Direction"/>. Dragging
/// the handle moves it; pressing the track moves the handle's centre to the pointer.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;
    private RectTransform _handle;
    private float _grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    // a control held under the finger should not jump down
    public Scrollbar() => PressedOffset = 0;

    /// <summary>The handle; its parent is the sliding area. Its anchors are set from value and size.</summary>
    public RectTransform HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => Stepped(_value);
        set => Set(value, true);
    }

    public float Size
    {
        get => _size;
        set
        {
            var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (v == _size) return;
            _size = v;
            UpdateVisuals();
        }
    }

    /// <summary>Positions the value snaps to (0 or 1 = continuous).</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private float Stepped(float v) => _steps > 1 ? MathF.Round(v * (_steps - 1)) / (_steps - 1) : v;

    private void Set(float value, bool notify)
    {
        var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        var before = Value;
        _value = v;
        var after = Value;
        UpdateVisuals();
        if (notify && before != after) OnValueChanged.Invoke(after);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (_handle == null || _handle.IsDestroyed) return;
        var movement = Value * (1 - _size);
        float min = movement, max = movement + _size;
        if (Reversed)
        {
            min = 1 - movement - _size;
            max = 1 - movement;
        }
        _handle.AnchorMin = Axis == 0 ? new Vector2(min, 0) : new Vector2(0, min);
        _handle.AnchorMax = Axis == 0 ? new Vector2(max, 1) : new Vector2(1, max);
    }

    private RectTransform Area => _handle?.Parent as RectTransform ?? RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || _handle == null) return;
        _grabOffset = 0;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, eventData.Position, out var local)) return;
        var centre = HandleCentre();
        var half = Extent(_handle.Rect.Size) / 2;
        var along = Extent(local);
        if (Math.Abs(along - centre) <= half) _grabOffset = along - centre; // on the handle: keep the grip
        else MoveTo(along);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || _handle == null) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, eventData.Position, out var local))
            MoveTo(Extent(local) - _grabOffset);
    }

    private float Extent(Vector2 v) => Axis == 0 ? v.X : v.Y;

    /// <summary>The handle's centre along the axis, in the area's space.</summary>
    private float HandleCentre()
    {
        var p = _handle.LocalPosition;
        return Extent(new Vector2(p.X, p.Y) + _handle.Rect.Center);
    }

    private void MoveTo(float centreAlong)
    {
        var r = Area.Rect;
        var start = Axis == 0 ? r.XMin : r.YMin;
        var length = Axis == 0 ? r.Width : r.Height;
        var remaining = length * (1 - _size);
        if (remaining <= 0) return;
        var v = (centreAlong - start - length * _size / 2) / remaining;
        Value = Reversed ? 1 - v : v;
    }
}
