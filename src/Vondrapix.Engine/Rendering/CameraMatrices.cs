using System.Numerics;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A camera's view and projection (row-vector System.Numerics matrices, OpenGL depth range). The
/// camera looks along its forward (+z) with +y up; the view matrix turns that into a view space
/// that looks down -z, as the GPU expects.
/// </summary>
public static class CameraMatrices
{
    public static Matrix4x4 View(Camera camera)
    {
        var t = camera.Transform;
        var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(world, out var inverse);
        return inverse * Matrix4x4.CreateScale(1, 1, -1);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        if (!float.IsFinite(aspect) || aspect <= 0) aspect = 1f;
        var near = Math.Max(1e-4f, camera.NearClipPlane);
        var far = Math.Max(near + 1e-3f, camera.FarClipPlane);
        if (camera.Orthographic)
        {
            var halfHeight = Math.Max(1e-4f, camera.OrthographicSize);
            var halfWidth = halfHeight * aspect;
            return new Matrix4x4(
                1 / halfWidth, 0, 0, 0,
                0, 1 / halfHeight, 0, 0,
                0, 0, -2 / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        var fov = Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 180f;
        var f = 1 / MathF.Tan(fov / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
