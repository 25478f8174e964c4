/*
 * Chooses whether Camera fills its picture with BackgroundColor before drawing.
 */
namespace Vondrapix.Engine.Rendering;

public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}
