/*
 * Holds four editable insets and sums them on each read; it announces no change, so a group's
 * edited padding is noticed through the values LayoutGroup adds to its signature.
 */
namespace Vondrapix.Engine.Ui;

/// <summary>Insets on the four sides of a rectangle, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public override string ToString() => $"RectOffset(l {Left}, r {Right}, t {Top}, b {Bottom})";
}
