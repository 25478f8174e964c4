namespace Vondrapix.Engine.Ui;

/// <summary>Where the first cell of a grid goes.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
