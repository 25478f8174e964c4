namespace Vondrapix.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, scaled from the reference resolution to the window.</summary>
    ScreenSpace,

    /// <summary>Placed in the world and drawn by cameras (not drawn yet).</summary>
    WorldSpace,
}
