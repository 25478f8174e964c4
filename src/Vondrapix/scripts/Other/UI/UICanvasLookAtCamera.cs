using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>Every frame turns its (world-space canvas) object to face along the camera's view, keeping its parent's up.</summary>
public class UICanvasLookAtCamera : Behaviour
{
    public Camera _cam;

    protected override void Update()
    {
        var cam = FindCamera();
        if (cam == null) return;
        var near = ViewportCentre(cam, 10);
        var far = ViewportCentre(cam, 20);
        var diff = far - near;
        var forward = diff.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(diff);
        var up = Transform.Parent != null ? Transform.Parent.Up : Vector3.UnitY;
        up = up.LengthSquared() > 0 ? Vector3.Normalize(up) : Vector3.UnitY;
        Transform.Rotation = LookRotation(forward, up);
    }

    private Camera FindCamera()
    {
        if (_cam.IsAlive() && _cam.Enabled && _cam.GameObject.ActiveInHierarchy) return _cam;
        var world = GameObject.World;
        Camera found = null;
        foreach (var c in world.Cameras)
        {
            if (c.IsAlive() && c.Tag == "MainCamera")
            {
                found = c;
                break;
            }
        }
        found ??= GameObject.FindObjectOfType<Camera>();
        _cam = found;
        return found;
    }

    /// <summary>The world point at the middle of the view, <paramref name="depth"/> units in front of the camera.</summary>
    private static Vector3 ViewportCentre(Camera cam, float depth) => cam.Transform.Position + cam.Transform.Forward * depth;

    /// <summary>The rotation taking +z to <paramref name="forward"/> and +y as close to <paramref name="up"/> as it can; identity for a zero forward.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // up along forward: the shortest turn from +z
            var axis = Vector3.Cross(Vector3.UnitZ, z);
            if (axis.LengthSquared() < 1e-12f) return z.Z > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(z.Z, -1, 1)));
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
