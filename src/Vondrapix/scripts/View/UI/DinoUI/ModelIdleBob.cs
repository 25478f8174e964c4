using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.View.UI.DinoUI;

/// <summary>A gentle idle bob of a model part: up and down, with a small sway, around where the template put it.</summary>
public class ModelIdleBob : Behaviour
{
    public float Height = 0.05f;
    public float Speed = 2.2f;
    public float SwayDegrees = 2.5f;
    public float Phase;

    private Vector3 _basePosition;
    private Quaternion _baseRotation;
    private float _time;

    protected override void Awake()
    {
        _basePosition = Transform.LocalPosition;
        _baseRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        var t = _time * Speed + Phase;
        // up and down at twice the sway's pace: a little hop from side to side
        Transform.LocalPosition = _basePosition + new Vector3(0, Height * (0.5f + 0.5f * MathF.Sin(2 * t)), 0);
        Transform.LocalRotation = _baseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SwayDegrees * MathF.PI / 180f * MathF.Sin(t));
    }
}
