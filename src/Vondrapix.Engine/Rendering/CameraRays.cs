using System.Numerics;
using Vondrapix.Engine.Physics3D;

namespace Vondrapix.Engine.Rendering;

/// <summary>Rays from a camera through points of its picture, for picking objects under a finger.</summary>
public static class CameraRays
{
    /// <summary>
    /// The ray from the camera's near plane through a point in pixels of the picture it draws (y up, as
    /// input positions are):
    /// its target texture, else the window.
    /// </summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screenPoint)
    {
        var (width, height) = PictureSize(camera);
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera, (float)width / height);
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return new Ray(camera.Transform.Position, camera.Transform.Forward);
        var x = screenPoint.X / width * 2f - 1f;
        var y = screenPoint.Y / height * 2f - 1f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), inverse);
        var far = Unproject(new Vector4(x, y, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    /// <summary>The pixel size of the camera's picture (never zero).</summary>
    public static (int width, int height) PictureSize(Camera camera)
    {
        if (camera.TargetTexture is { IsDisposed: false } t) return (Math.Max(1, t.Width), Math.Max(1, t.Height));
        var r = camera.GameObject?.World?.Backend?.Renderer;
        return r == null ? (1280, 720) : (Math.Max(1, r.Width), Math.Max(1, r.Height));
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
