using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;

namespace Vondrapix.VFX;

/// <summary>Floats its object back and forth along local x (or y) for ever, starting from where it stands.</summary>
public class Levitator : Behaviour
{
    public bool IsHorizontal = true;
    public float Distance = 1f;
    public float Duration = 1f;

    public Vector3 _startPosition;

    protected override void Start()
    {
        _startPosition = Transform.LocalPosition;
        var axis = IsHorizontal ? Vector3.UnitX : Vector3.UnitY;
        Transform.TweenLocalPosition(_startPosition + axis * Distance, Duration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
