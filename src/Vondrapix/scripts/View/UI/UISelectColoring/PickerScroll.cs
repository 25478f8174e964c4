using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UISelectColoring;

/// <summary>
/// Keeps a picker's scroll view and its bar in step on one axis: the view drives the bar's thumb
/// (its size is the viewport's share of the content, its place follows the scrolling) and a drag
/// of the thumb scrolls the view.
/// </summary>
public static class PickerScroll
{
    public static void Link(ScrollRect scroll, Scrollbar bar, bool vertical)
    {
        if (scroll == null || bar == null) return;
        if (vertical) scroll.VerticalScrollbar = bar;
        else scroll.HorizontalScrollbar = bar;
    }
}
