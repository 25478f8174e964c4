using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Whether a world renderer (<see cref="MeshRenderer"/>, <see cref="SpriteRenderer"/> or <see cref="TextMesh"/>) is seen by any enabled
/// camera: active and enabled, on one of the camera's culling layers, and its bounds inside the view.
/// Worked out on demand from the cameras as they stand now.
/// </summary>
public static class RendererVisibility
{
    public static bool IsVisible(Behaviour renderer)
    {
        if (renderer == null || renderer.IsDestroyed || !renderer.IsActiveAndEnabled) return false;
        if (!TryGetBounds(renderer, out var min, out var max)) return false;
        var world = renderer.GameObject.World;
        var layer = renderer.GameObject.Layer;
        if (layer is < 0 or > 31) return false;
        var model = renderer.Transform.LocalToWorldMatrix;
        foreach (var camera in world.Cameras)
        {
            if (!camera.IsActiveAndEnabled || (camera.CullingMask & (1 << layer)) == 0) continue;
            if (InView(camera, AspectOf(camera, world), model, min, max)) return true;
        }
        return false;
    }

    /// <summary>Framebuffer pixels of a world point seen by the camera (y down), or null behind or beyond it.</summary>
    public static Vector2? ToScreen(Camera camera, Vector3 worldPoint, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1),
            CameraMatrices.View(camera) * CameraMatrices.Projection(camera, (float)width / Math.Max(1, height)));
        if (clip.W <= 1e-6f) return null;
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        if (ndc.Z is < -1 or > 1) return null;
        return new Vector2((ndc.X + 1) * 0.5f * width, (1 - ndc.Y) * 0.5f * height);
    }

    private static float AspectOf(Camera camera, World world)
    {
        if (camera.TargetTexture is { IsDisposed: false } t) return (float)t.Width / Math.Max(1, t.Height);
        var r = world.Backend.Renderer;
        return r == null ? 16f / 9f : (float)r.Width / Math.Max(1, r.Height);
    }

    private static bool TryGetBounds(Behaviour renderer, out Vector3 min, out Vector3 max)
    {
        min = max = Vector3.Zero;
        switch (renderer)
        {
            case MeshRenderer:
                var mesh = renderer.GameObject.GetComponent<MeshFilter>()?.Mesh;
                if (mesh == null || mesh.IsDisposed || mesh.TriangleCount == 0) return false;
                (min, max) = (mesh.BoundsMin, mesh.BoundsMax);
                return true;
            case SpriteRenderer sprite:
                var area = sprite.Mirrored(sprite.LocalArea);
                if (!(area.Width > 0 && area.Height > 0)) return false;
                (min, max) = (new Vector3(area.XMin, area.YMin, 0), new Vector3(area.XMax, area.YMax, 0));
                return true;
            case TextMesh text:
                if (string.IsNullOrEmpty(text.Text)) return false;
                var half = new Vector3(text.CharacterSize * 0.5f, text.CharacterSize * 0.5f, 0);
                (min, max) = (-half, half);
                return true;
            default:
                return false;
        }
    }

    private static bool InView(Camera camera, float aspect, Matrix4x4 model, Vector3 min, Vector3 max) =>
        !SceneRenderer3D.OutsideView(min, max, model * CameraMatrices.View(camera) * CameraMatrices.Projection(camera, aspect));
}
