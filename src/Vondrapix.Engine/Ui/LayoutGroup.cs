using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Places the active children (those not ignoring layout) inside the padded rectangle. Placed
/// children are anchored to the group's top-left corner; positions below run from the top-left,
/// y down, so rows fill downwards like text.
/// </summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset Padding { get; set; } = new();

    /// <summary>Where children sit when they do not fill the rectangle.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>The children being placed, collected at the start of each pass.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    internal override void AddSignature(ref HashCode hash)
    {
        var p = Padding ?? new RectOffset();
        hash.Add(p.Left);
        hash.Add(p.Right);
        hash.Add(p.Top);
        hash.Add(p.Bottom);
        hash.Add(ChildAlignment);
    }

    private void CollectChildren()
    {
        _rectChildren.Clear();
        var t = Transform;
        for (var i = 0; i < t.Children.Count; i++)
        {
            if (t.Children[i] is not RectTransform child || !child.GameObject.ActiveSelf || child.IsDestroyed) continue;
            if (LayoutUtility.IsIgnored(child.GameObject)) continue;
            _rectChildren.Add(child);
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min;
            _totalPreferred.X = preferred;
            _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min;
            _totalPreferred.Y = preferred;
            _totalFlexible.Y = flexible;
        }
    }

    protected RectOffset SafePadding => Padding ??= new RectOffset();

    protected float PaddingAlong(int axis) => axis == 0 ? SafePadding.Horizontal : SafePadding.Vertical;

    protected float PaddingStart(int axis) => axis == 0 ? SafePadding.Left : SafePadding.Top;

    protected float Size(int axis) => axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;

    /// <summary>0 = left or top, 0.5 = middle, 1 = right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Offset from the top-left where content of the given size (padding excluded) starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingAlong(axis);
        var surplus = Size(axis) - required;
        return PaddingStart(axis) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Place a child <paramref name="pos"/> from the top-left along the axis and give it a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        if (child == null) return;
        AnchorTopLeft(child);
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            sd.X = size;
            ap.X = pos + size * child.Pivot.X;
        }
        else
        {
            sd.Y = size;
            ap.Y = -pos - size * (1 - child.Pivot.Y);
        }
        child.SizeDelta = sd;
        child.AnchoredPosition = ap;
    }

    /// <summary>Place a child keeping its own size along the axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        if (child == null) return;
        AnchorTopLeft(child);
        SetChildAlongAxis(child, axis, pos, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
    }

    private static void AnchorTopLeft(RectTransform child)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin == topLeft && child.AnchorMax == topLeft) return;
        // keep the current size through the anchor change
        var size = child.Rect.Size;
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
    }
}
