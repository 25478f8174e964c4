namespace Vondrapix.Engine.Ui;

/// <summary>
/// Something with a size of its own that layout groups and fitters ask for. Values below zero mean
/// "no opinion". Inputs are calculated children first: horizontal, then (after widths are set) vertical.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among elements on one object, the highest priority with a value wins.</summary>
    int LayoutPriority { get; }
}
