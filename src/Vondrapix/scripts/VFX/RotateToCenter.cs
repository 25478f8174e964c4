using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On start, faces <see cref="Target"/> by heading alone: the local rotation keeps only its yaw.</summary>
public class RotateToCenter : Behaviour
{
    public Transform Target;

    protected override void Start()
    {
        if (!Target.IsAlive()) return;
        var toTarget = Target.Position - Transform.Position;
        var parent = Transform.Parent;
        // the heading is measured in the parent's frame, where the local rotation lives
        if (parent != null) toTarget = Vector3.TransformNormal(toTarget, parent.WorldToLocalMatrix);
        if (toTarget.X == 0 && toTarget.Z == 0) return;
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) * 180f / MathF.PI;
        Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
    }
}
