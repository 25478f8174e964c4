using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>
/// <see cref="Shake"/> jitters a UI element towards random points within <see cref="Radius"/> of its anchors for a
/// while, then eases it back and leaves it exactly on them.
/// </summary>
public class UIShakeEffect : Behaviour
{
    public float Radius = 50f;
    public float Speed = 40f;

    public RectTransform _rect;
    public Vector2 _target;

    protected override void Awake() => _rect = Transform as RectTransform;

    public void Shake(float shakeTime, float backToBasePositionTime)
    {
        if (_rect == null || !IsActiveAndEnabled) return;
        StopAllCoroutines();
        StartCoroutine(Shaking(shakeTime, backToBasePositionTime));
    }

    private IEnumerator Shaking(float shakeTime, float backTime)
    {
        _target = RandomPoint.InsideCircle(Radius);
        for (var t = 0f; t < shakeTime; t += GameTime.DeltaTime)
        {
            _rect.AnchoredPosition = RandomPoint.Wander(_rect.AnchoredPosition, ref _target, Speed * GameTime.DeltaTime, Radius);
            yield return null;
        }
        for (var t = 0f; t < backTime; t += GameTime.DeltaTime)
        {
            _rect.AnchoredPosition = Vector2.Lerp(_rect.AnchoredPosition, Vector2.Zero, t / backTime);
            yield return null;
        }
        _rect.AnchoredPosition = Vector2.Zero;
    }
}
