using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>Turns its object steadily: start angles + <see cref="RotationVector"/> x scaled time x <see cref="rotationSpeed"/> degrees.</summary>
public class RotationByVector : Behaviour
{
    public Vector3 RotationVector = Vector3.Zero;
    public float rotationSpeed = 1f;

    public Quaternion StartRotation = Quaternion.Identity;

    protected override void Start() => StartRotation = Transform.LocalRotation;

    protected override void Update()
    {
        var start = EulerMath.ToEuler(StartRotation);
        Transform.LocalEulerAngles = start + RotationVector * (GameTime.Time * rotationSpeed);
    }
}
