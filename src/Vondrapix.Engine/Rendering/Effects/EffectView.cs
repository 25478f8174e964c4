using System.Numerics;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>Where the camera drawing an effect stands and how it is turned (for camera-facing ribbons and particles).</summary>
public readonly struct EffectView
{
    public EffectView(Matrix4x4 view, Vector3 eye, bool orthographic)
    {
        Eye = eye;
        Orthographic = orthographic;
        // rows of a row-vector view matrix's rotation are the camera's axes in world space
        Right = Vector3.Normalize(new Vector3(view.M11, view.M21, view.M31));
        Up = Vector3.Normalize(new Vector3(view.M12, view.M22, view.M32));
        Back = Vector3.Normalize(new Vector3(view.M13, view.M23, view.M33));
    }

    public Vector3 Eye { get; }
    public bool Orthographic { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }

    /// <summary>From the scene toward the camera (the view looks down the opposite way).</summary>
    public Vector3 Back { get; }

    /// <summary>Toward the camera from a point: the same everywhere for an orthographic camera.</summary>
    public Vector3 ToEye(Vector3 point)
    {
        if (Orthographic) return Back;
        var d = Eye - point;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Back;
    }

    /// <summary>How far in front of the camera a point lies (larger is farther).</summary>
    public float Depth(Vector3 point) => Vector3.Dot(Eye - point, Back);
}
