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

    /// <summary>
    /// When set, the camera draws into this texture (cleared to transparent unless the clear colour is
    /// opaque), never the screen, and only while a UI image shows the texture (see <see cref="RenderTexture"/>).
    /// </summary>
    public RenderTexture TargetTexture;
    public float NearClipPlane = 0.1f;
    public float FarClipPlane = 100f;

    protected override void OnEnable()
    {
        var cams = GameObject.World.Cameras;
        if (!cams.Contains(this)) cams.Add(this);
    }

    protected override void OnDisable() => GameObject.World.Cameras.Remove(this);

    protected override void OnDestroy() => GameObject.World.Cameras.Remove(this);

    /// <param name="onDemand">Draw into the target even though it was not shown in the previous frame (an image just came into view).</param>
    internal virtual void Render(IRenderer renderer, bool onDemand = false)
    {
        var world = GameObject.World;
        var renderer3D = Renderer3DLookup.For(world.Backend);
        if (TargetTexture is { } target)
        {
            var frame = world.Time.FrameCount;
            if (!onDemand && !target.IsWanted(frame)) return;
            // a disposed target draws nowhere (never onto the screen by accident)
            if (target.IsDisposed || !renderer.BeginRenderTexture(target)) return;
            target.RenderedFrame = frame;
            try
            {
                if (ClearFlags == CameraClearFlags.SolidColor && BackgroundColor.A > 0) renderer.Clear(BackgroundColor);
                SceneRenderer3D.Draw(this, renderer3D, target.Width, target.Height);
                TextMesh.DrawAll(this, renderer, target.Width, target.Height);
            }
            finally
            {
                renderer.EndRenderTexture();
            }
            return;
        }
        if (ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(BackgroundColor);
        SceneRenderer3D.Draw(this, renderer3D, renderer.Width, renderer.Height);
        TextMesh.DrawAll(this, renderer, renderer.Width, renderer.Height);
    }
}
