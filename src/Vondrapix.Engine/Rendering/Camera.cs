using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>A view of the world drawn in depth order before the canvases; it may clear the frame first.</summary>
public class Camera : Behaviour
{
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    public Color BackgroundColor = Color.Hex("#BDE8FF");
    public float Depth;
    public bool Orthographic = true;
    public float OrthographicSize = 5f;
    public float FieldOfView = 60f;
    public int CullingMask = -1;

    protected override void OnEnable()
    {
        var cams = GameObject.World.Cameras;
        if (!cams.Contains(this)) cams.Add(this);
    }

    protected override void OnDisable() => GameObject.World.Cameras.Remove(this);

    protected override void OnDestroy() => GameObject.World.Cameras.Remove(this);

    internal virtual void Render(IRenderer renderer)
    {
        if (ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(BackgroundColor);
    }
}
