/*
 * Maps a pointer position to a number in a range and mirrors that number in the anchors of two
 * optional rectangles. A press or drag reaches SetFromPointer, which turns the screen point into a
 * 0..1 fraction and assigns NormalizedValue. That setter, like the ones for the value, the limits
 * and rounding, ends in Set, the one place that writes _value: it limits, stores, redraws and then
 * notifies. UpdateVisuals only reads state, so it can be run again after a rectangle or the
 * direction changes.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider. The fill rectangle's anchors (or a filled image's amount) and the handle's
/// anchors follow the value. The pointer is measured in the handle's parent, else the fill's
/// parent, else the slider itself.
/// </summary>
public class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1;
    private bool _whole;
    private float _value;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private RectTransform _fill;
    private RectTransform _handle;
    /// <summary>
    /// Distance along the axis from the handle's centre to the pointer at press time; 0 after a
    /// press on the track. It stays in force for the drags that follow.
    /// </summary>
    private float _grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    // a control held under the finger should not jump down
    public Slider() => PressedOffset = 0;

    public RectTransform FillRect
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    public RectTransform HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // The stored value goes through Set again because the new limit may exclude it;
            // listeners hear of it only if it moves. With a value of 2, raising the minimum to 5
            // makes it 5.
            Set(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Set(_value, true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they count as 0. A minimum above the maximum still
        // works: from 10 down to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so the limits are sorted
        // first. This matters while they are set one at a time: a minimum of 10 with the maximum
        // still 1 clamps to 1..10.
        var v = float.IsNaN(value) ? _min : Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        // MathF.Round takes halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_whole) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        // Runs before the event, so listeners find the new value and anchors in place.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (_fill != null && !_fill.IsDestroyed)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A filled image shows the value by its amount, so its anchors keep the full 0..1
            // span; otherwise the span itself shrinks. At n = 0.3 on a reversed horizontal slider
            // it runs from 0.7 to 1.
            if (_fill.GetComponent<Image>() is { Type: ImageType.Filled } filled) filled.FillAmount = n;
            else if (Reversed)
            {
                if (Axis == 0) min.X = 1 - n;
                else min.Y = 1 - n;
            }
            else if (Axis == 0) max.X = n;
            else max.Y = n;
            _fill.AnchorMin = min;
            _fill.AnchorMax = max;
        }
        if (_handle != null && !_handle.IsDestroyed)
        {
            // Both anchors get the same position along the axis, while across it they span the
            // whole parent.
            var at = Reversed ? 1 - n : n;
            _handle.AnchorMin = Axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            _handle.AnchorMax = Axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }

    private RectTransform Area => _handle?.Parent as RectTransform ?? _fill?.Parent as RectTransform ?? RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grabOffset = 0;
        if (_handle != null && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handle, eventData.Position, out var onHandle)
            && _handle.Rect.Contains(onHandle))
        {
            // pressed on the handle: it keeps its grip instead of jumping
            _grabOffset = Axis == 0 ? onHandle.X - _handle.Rect.Center.X : onHandle.Y - _handle.Rect.Center.Y;
            return;
        }
        SetFromPointer(eventData.Position);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = Area;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local)) return;
        var r = area.Rect;
        var length = Axis == 0 ? r.Width : r.Height;
        if (length <= 0) return;
        // With an area 200 wide starting at -100, a pointer at 50 and a grip of 10 give (150 - 10)
        // / 200 = 0.7, or 0.3 when reversed.
        var t = ((Axis == 0 ? local.X - r.XMin : local.Y - r.YMin) - _grabOffset) / length;
        t = Math.Clamp(t, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
