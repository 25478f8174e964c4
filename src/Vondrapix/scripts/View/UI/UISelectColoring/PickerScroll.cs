using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UISelectColoring;

/// <summary>Keeps a picker's scroll view and its bar in step on one axis.</summary>
public static class PickerScroll
{
    public static void Link(ScrollRect scroll, Scrollbar bar, bool vertical)
    {
        if (scroll == null || bar == null) return;
        var axis = vertical ? 1 : 0;
        scroll.OnValueChanged.AddListener(p =>
        {
            var v = vertical ? p.Y : p.X;
            if (bar.Value != v) bar.Value = v;
        });
        bar.OnValueChanged.AddListener(v =>
        {
            var current = vertical ? scroll.VerticalNormalizedPosition : scroll.HorizontalNormalizedPosition;
            if (current != v) scroll.SetNormalizedPosition(v, axis);
        });
    }
}
