/*
 * Shares the room of a row or column among its children. CalcAlongAxis adds up what the children
 * ask for and stores the totals as the group's own layout input; SetChildrenAlongAxis later reads
 * those totals back, compares them with the size the group really got, and places each child. Both
 * take the axis and the group's direction, so one pair of methods serves rows and columns. Totals
 * for an axis must be calculated before its children are set.
 */
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Children in a row or a column. With control of child size a child gets between its min and
/// preferred size (by how much room there is), plus a share of what is left by its flexible size;
/// force-expand makes every child flexible. Without control a child keeps its size and is only placed.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Place the children from the last to the first.</summary>
    public bool ReverseArrangement { get; set; }

    internal override void AddSignature(ref HashCode hash)
    {
        base.AddSignature(ref hash);
        hash.Add(Spacing);
        hash.Add(ChildControlWidth);
        hash.Add(ChildControlHeight);
        hash.Add(ChildForceExpandWidth);
        hash.Add(ChildForceExpandHeight);
        hash.Add(ReverseArrangement);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            // With separate anchors SizeDelta is relative to the anchored area, not a size, so the
            // actual rectangle is measured instead.
            if (child.AnchorMin != child.AnchorMax) min = axis == 0 ? child.Rect.Width : child.Rect.Height;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: they get a larger slot to be aligned in, while
        // their own size stays.
        if (Expands(axis)) flexible = Math.Max(flexible, 1);
    }

    /// <summary>Totals along one axis: summed along the group's direction, the largest across it.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = PaddingAlong(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis runs across the group: widths in a column, heights in a row.
        var across = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after each child, so the last one is taken off. With padding 20,
        // spacing 10 and children of 100 and 50, the total is 20 + 110 + 60 - 10 = 180.
        if (!across && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>
    /// Needs the totals stored by CalcAlongAxis for the same axis, and the group's own size on that
    /// axis already set.
    /// </summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Size(axis);
        var control = Controls(axis);
        var alignment = GetAlignmentOnAxis(axis);
        var across = isVertical ^ (axis == 1);
        var children = RectChildren;
        var count = children.Count;
        if (across)
        {
            var inner = size - PaddingAlong(axis);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // Each child is fitted on its own across the group. With size 200, padding 20, min
                // 50 and preferred 120, a flexible child gets the inner 180 and any other gets
                // 120. Math.Max with min keeps the upper bound from falling below the lower one,
                // which would make Clamp throw.
                var space = Math.Clamp(inner, min, flexible > 0 ? Math.Max(min, size) : Math.Max(min, preferred));
                var start = GetStartOffset(axis, space);
                if (control) SetChildAlongAxis(child, axis, start, space);
                else
                {
                    var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    SetChildAlongAxis(child, axis, start + (space - own) * alignment);
                }
            }
            return;
        }

        var pos = PaddingStart(axis);
        var totalMin = GetTotalMinSize(axis);
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // Spare room goes to flexible children in proportion: 100 spare with flexible sizes 1
            // and 3 gives 25 and 75. If none is flexible, the whole block is moved by the
            // alignment instead; padding is subtracted because GetStartOffset is given the content
            // size alone.
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - PaddingAlong(axis));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        var minToPreferred = 0f;
        // How far every child grows from min to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Below the total min it stays 0, so children keep their min and run past the
        // group. Equal totals are skipped to avoid dividing by zero.
        if (totalMin != totalPreferred) minToPreferred = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1);

        for (var n = 0; n < count; n++)
        {
            // Reversing changes only which child takes the next slot; positions still advance from
            // the start.
            var child = children[ReverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            // Advances by the slot rather than the child's own size, so an uncontrolled child that
            // is larger or smaller does not shift the ones after it.
            pos += childSize + Spacing;
        }
    }
}
