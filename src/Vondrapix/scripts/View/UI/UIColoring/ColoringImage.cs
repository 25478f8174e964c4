using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIColoring;

/// <summary>
/// Zoom and pan of the picture. Two fingers: their distance scales the object, their midpoint moves it
/// (anchored again every frame one finger rests). On a desktop the mouse wheel zooms about the cursor and
/// the right or middle button drags the picture. Either way the picture stays on screen: it is never
/// smaller than it opens, and once larger it always covers its area. The object is centred in
/// <see cref="Area"/>, whose local space (origin at its centre) all positions here are in.
/// </summary>
public class ColoringImage : Behaviour, IScrollHandler
{
    /// <summary>What a frame of two touches does.</summary>
    public enum GestureStep
    {
        None,
        End,
        ZoomPan,
    }

    public const float MinScale = 1f;
    public const float MaxScale = 5f;

    /// <summary>One wheel notch scales by this factor.</summary>
    public const float WheelFactor = 1.15f;

    public RectTransform Area;

    /// <summary>Width over height of the picture: at scale 1 it is as large as fits inside the area.</summary>
    public float Aspect = 2048f / 1309f;
    public bool StartMove;
    public float initialFingersDistance;
    public Vector3 initialScale;
    public Vector3 initialPosition;
    public Vector3 PositionOld;

    private Vector2? _dragFrom;

    /// <summary>
    /// The two-finger rule: whether the pair anchors this frame (always when one finger rests or both do; when both
    /// move only while not yet anchored), then whether it ends (a finger lifted) or zooms and pans.
    /// </summary>
    public static GestureStep Decide(ref bool anchored, TouchPhase first, TouchPhase second, out bool anchorNow)
    {
        anchorNow = (!anchored && first == TouchPhase.Moved && second == TouchPhase.Moved)
            || (first == TouchPhase.Moved && second == TouchPhase.Stationary)
            || (first == TouchPhase.Stationary && second == TouchPhase.Stationary)
            || (first == TouchPhase.Stationary && second == TouchPhase.Moved);
        if (anchorNow) anchored = true;
        if (!anchored) return GestureStep.None;
        var ends = (first, second) is (TouchPhase.Moved, TouchPhase.Ended) or (TouchPhase.Stationary, TouchPhase.Ended)
            or (TouchPhase.Ended, TouchPhase.Stationary) or (TouchPhase.Ended, TouchPhase.Moved) or (TouchPhase.Ended, TouchPhase.Ended);
        if (ends)
        {
            anchored = false;
            return GestureStep.End;
        }
        return GestureStep.ZoomPan;
    }

    protected override void LateUpdate()
    {
        if (Area == null || RectTransform == null) return;
        FitArea();
        if (Input.TouchCount == 2) Pinch(Input.GetTouch(0), Input.GetTouch(1));
        else if (Input.TouchCount == 0) MouseDrag();
    }

    private void Pinch(Touch t0, Touch t1)
    {
        _dragFrom = null;
        var step = Decide(ref StartMove, t0.Phase, t1.Phase, out var anchorNow);
        var d = Vector2.Distance(t0.Position, t1.Position);
        if (!LocalPoint((t0.Position + t1.Position) / 2, out var mid)) return;
        if (anchorNow)
        {
            initialFingersDistance = d;
            initialScale = Transform.LocalScale;
            initialPosition = Transform.Position;
            PositionOld = new Vector3(mid, 0);
        }
        if (step != GestureStep.ZoomPan || initialFingersDistance <= 0) return;
        var scale = Math.Clamp(initialScale.X * d / initialFingersDistance, MinScale, MaxScale);
        Log.Info($"{d} {initialFingersDistance} {initialScale}");
        Transform.LocalScale = new Vector3(scale, scale, scale);
        RectTransform.AnchoredPosition += mid - new Vector2(PositionOld.X, PositionOld.Y);
        PositionOld = new Vector3(mid, 0);
        KeepOnScreen();
    }

    // right or middle button held over the picture's area moves the picture with the pointer
    private void MouseDrag()
    {
        var held = Input.GetMouseButton(1) || Input.GetMouseButton(2);
        if (!held)
        {
            _dragFrom = null;
            return;
        }
        if (!LocalPoint(Input.MousePosition, out var now)) return;
        if (_dragFrom == null)
        {
            if (!Area.Rect.Contains(now)) return;
            _dragFrom = now;
            return;
        }
        RectTransform.AnchoredPosition += now - _dragFrom.Value;
        _dragFrom = now;
        KeepOnScreen();
    }

    public void OnScroll(PointerEventData eventData)
    {
        var notches = eventData.ScrollDelta.Y;
        if (notches == 0 || !LocalPoint(eventData.Position, out var at)) return;
        ZoomAbout(at, MathF.Pow(WheelFactor, notches));
    }

    /// <summary>Scale by <paramref name="factor"/> keeping the picture point under <paramref name="at"/> (area space) where it is.</summary>
    public void ZoomAbout(Vector2 at, float factor)
    {
        if (!float.IsFinite(factor) || factor <= 0) return;
        var s = Transform.LocalScale.X;
        var next = Math.Clamp(s * factor, MinScale, MaxScale);
        var p = RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition = at - (next / s) * (at - p);
        Transform.LocalScale = new Vector3(next, next, next);
        KeepOnScreen();
    }

    /// <summary>Size the picture to the largest rectangle of its aspect inside the area (the window may have changed).</summary>
    public void FitArea()
    {
        var area = Area.Rect.Size;
        if (area.X <= 0 || area.Y <= 0 || Aspect <= 0) return;
        var size = area.X / area.Y > Aspect ? new Vector2(area.Y * Aspect, area.Y) : new Vector2(area.X, area.X / Aspect);
        if (Vector2.DistanceSquared(size, RectTransform.SizeDelta) < 0.01f) return;
        RectTransform.SizeDelta = size;
        KeepOnScreen();
    }

    /// <summary>No smaller than at opening; larger, the picture's edges never come inside its area.</summary>
    public void KeepOnScreen()
    {
        var s = Math.Clamp(Transform.LocalScale.X, MinScale, MaxScale);
        Transform.LocalScale = new Vector3(s, s, s);
        var size = RectTransform.Rect.Size * s;
        var area = Area.Rect.Size;
        var room = Vector2.Max(Vector2.Zero, (size - area) / 2);
        var p = RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition = new Vector2(Math.Clamp(p.X, -room.X, room.X), Math.Clamp(p.Y, -room.Y, room.Y));
    }

    /// <summary>Back to the opening view.</summary>
    public void ResetView()
    {
        Transform.LocalScale = Vector3.One;
        RectTransform.AnchoredPosition = Vector2.Zero;
        StartMove = false;
        _dragFrom = null;
    }

    private bool LocalPoint(Vector2 screen, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, screen, out local);
}
