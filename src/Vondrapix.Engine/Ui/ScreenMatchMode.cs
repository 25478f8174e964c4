namespace Vondrapix.Engine.Ui;

/// <summary>How a root canvas scales its reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>The canvas is the reference rectangle, scaled to fit and centred; bars outside it stay clear.</summary>
    FitReference,

    /// <summary>
    /// Scale by the window's width, its height, or a blend (<see cref="Canvas.MatchWidthOrHeight"/>: 0 width,
    /// 1 height, blended in log space); the canvas spans the whole window.
    /// </summary>
    MatchWidthOrHeight,

    /// <summary>Scale so the reference rectangle fits inside the window; the canvas spans the window and grows past the reference on one axis.</summary>
    Expand,

    /// <summary>Scale so the window fits inside the reference rectangle; the canvas spans the window and is cut on one axis.</summary>
    Shrink,
}
