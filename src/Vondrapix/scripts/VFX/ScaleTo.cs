using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;

namespace Vondrapix.VFX;

/// <summary>Each enable, jumps to <see cref="FromScale"/> and grows (or shrinks) to <see cref="ToScale"/> over <see cref="Duration"/> seconds.</summary>
public class ScaleTo : Behaviour
{
    public Vector3 FromScale = Vector3.One;
    public Vector3 ToScale = Vector3.One;
    public float Duration = 1f;

    private Tween _tween;

    protected override void OnEnable()
    {
        _tween?.Kill();
        Transform.LocalScale = FromScale;
        _tween = Transform.TweenScale(ToScale, Duration);
    }
}
