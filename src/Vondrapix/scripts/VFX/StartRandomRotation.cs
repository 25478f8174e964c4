using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On enable and on start, turns each flagged local axis to a random whole degree (0-359), keeping the others.</summary>
public class StartRandomRotation : Behaviour
{
    public bool RandomX;
    public bool RandomY = true;
    public bool RandomZ;

    protected override void OnEnable() => Randomise();

    protected override void Start() => Randomise();

    private void Randomise()
    {
        if (RandomX) SetAngle(0);
        if (RandomY) SetAngle(1);
        if (RandomZ) SetAngle(2);
    }

    private void SetAngle(int axis)
    {
        var angles = Transform.LocalEulerAngles;
        float degrees = RandomSource.Range(0, 360);
        if (axis == 0) angles.X = degrees;
        else if (axis == 1) angles.Y = degrees;
        else angles.Z = degrees;
        Transform.LocalEulerAngles = angles;
    }
}
