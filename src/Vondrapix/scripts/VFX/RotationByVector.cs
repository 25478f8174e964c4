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

    private Vector3 _startAngles;

    protected override void Start()
    {
        StartRotation = Transform.LocalRotation;
        _startAngles = EulerMath.ToEuler(StartRotation); // in 0..360
    }

    protected override void Update() =>
        Transform.LocalEulerAngles = _startAngles + RotationVector * (GameTime.Time * rotationSpeed);
}
