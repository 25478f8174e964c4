using System.Numerics;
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

    // ---- screen, viewport and world points ------------------------------------------------------
    // Screen points are pixels of what the camera draws into (the window, or its target texture) with
    // the origin at the lower-left, y up, as pointer positions are; viewport points run 0..1 the same
    // way. A point's z is its distance from the camera along its forward.

    public int PixelWidth => TargetTexture is { IsDisposed: false } t ? t.Width : Math.Max(1, GameObject?.World?.Backend.Renderer?.Width ?? 1);
    public int PixelHeight => TargetTexture is { IsDisposed: false } t ? t.Height : Math.Max(1, GameObject?.World?.Backend.Renderer?.Height ?? 1);
    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), CameraMatrices.View(this) * CameraMatrices.Projection(this, Aspect));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, Vector3.Dot(world - Transform.Position, Transform.Forward));
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Matrix4x4.Invert(CameraMatrices.View(this) * CameraMatrices.Projection(this, Aspect), out var toWorld);
        var x = viewport.X * 2 - 1;
        var y = viewport.Y * 2 - 1;
        // the ray through the point meets the near and far planes; the wanted depth lies along it
        var near = Unproject(new Vector4(x, y, -1, 1), toWorld);
        var far = Unproject(new Vector4(x, y, 1, 1), toWorld);
        var eye = Transform.Position;
        var forward = Transform.Forward;
        var dNear = Vector3.Dot(near - eye, forward);
        var dFar = Vector3.Dot(far - eye, forward);
        var t = MathF.Abs(dFar - dNear) < 1e-9f ? 0 : (viewport.Z - dNear) / (dFar - dNear);
        return near + (far - near) * t;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 toWorld)
    {
        var p = Vector4.Transform(ndc, toWorld);
        return new Vector3(p.X, p.Y, p.Z) / (MathF.Abs(p.W) < 1e-9f ? 1e-9f : p.W);
    }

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
                WorldRenderer2D.Draw(this, renderer, target.Width, target.Height);
            }
            finally
            {
                renderer.EndRenderTexture();
            }
            return;
        }
        if (ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(BackgroundColor);
        SceneRenderer3D.Draw(this, renderer3D, renderer.Width, renderer.Height);
        WorldRenderer2D.Draw(this, renderer, renderer.Width, renderer.Height);
    }

    /// <summary>Draws what the target texture would hold straight onto the screen, inside <see cref="IRenderer.BeginInPlace"/>.</summary>
    internal void RenderInPlace(IRenderer renderer)
    {
        var target = TargetTexture;
        if (target == null || target.IsDisposed) return;
        // a clear colour the texture would be filled with; a transparent one leaves what is behind
        if (ClearFlags == CameraClearFlags.SolidColor && BackgroundColor.A > 0) renderer.Clear(BackgroundColor);
        SceneRenderer3D.Draw(this, Renderer3DLookup.For(GameObject.World.Backend), target.Width, target.Height);
        WorldRenderer2D.Draw(this, renderer, target.Width, target.Height);
    }
}
