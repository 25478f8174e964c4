using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;

namespace Vondrapix.VFX;

/// <summary>On start, tweens the width multiplier of the line renderer beside it from <see cref="ScaleFrom"/> to <see cref="ScaleTo"/>.</summary>
public class ScaleLine : Behaviour
{
    public float ScaleFrom = 2f;
    public float ScaleTo = 0f;
    public float Duration = 1f;

    protected override void Start()
    {
        var line = GetComponent<LineRenderer>();
        if (line == null) return;
        // bound to the line, so the tween dies with it
        Tweens.To(() => line.WidthMultiplier, v => line.WidthMultiplier = v, ScaleTo, Duration).From(ScaleFrom).SetTarget(line);
    }
}
