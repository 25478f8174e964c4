using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>Drifts a UI element from one random point to the next inside a circle of <see cref="Range"/> around its anchors.</summary>
public class UIRandomMovementInCircle : Behaviour
{
    public float Range = 20f;
    public float Speed = 10f;

    public Vector2 _target;
    public RectTransform _rect;

    protected override void Start()
    {
        _rect = Transform as RectTransform;
        _target = RandomPoint.InsideCircle(Range);
    }

    protected override void Update()
    {
        if (_rect == null) return;
        _rect.AnchoredPosition = RandomPoint.Wander(_rect.AnchoredPosition, ref _target, Speed * GameTime.DeltaTime, Range);
    }
}
