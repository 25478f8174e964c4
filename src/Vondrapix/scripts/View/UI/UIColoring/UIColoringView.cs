namespace Vondrapix.View.UI.UIColoring;

/// <summary>The colouring screen; for now only the picture number its openers hand over.</summary>
public class UIColoringView : BaseView
{
    /// <summary>The picture to show, 1-based; -1 until a caller sets it.</summary>
    public static int ColoringNumber = -1;

    public static void ResetStatics() => ColoringNumber = -1;
}
