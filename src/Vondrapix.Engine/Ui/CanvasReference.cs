namespace Vondrapix.Engine.Ui;

/// <summary>Which reference resolution a root canvas takes.</summary>
public enum CanvasReference
{
    /// <summary>Landscape for a window wider than tall, portrait otherwise.</summary>
    WindowAspect,

    /// <summary>The orientation the screen reports (a phone's: the app turns it, a window's shape does not).</summary>
    ScreenOrientation,
}
