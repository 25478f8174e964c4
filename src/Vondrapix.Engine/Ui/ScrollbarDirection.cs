namespace Vondrapix.Engine.Ui;

/// <summary>Where a scrollbar's value 0 is: the handle moves from there as the value grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
