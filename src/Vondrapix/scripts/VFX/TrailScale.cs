using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// On start, keeps a trail as wide as it was made for a world scale of <see cref="startLossyScale"/>:
/// its width multiplier is scaled by that over the object's world scale along x.
/// </summary>
public class TrailScale : Behaviour
{
    public float startLossyScale = 1f;

    public TrailRenderer trailRenderer;

    protected override void Start()
    {
        trailRenderer = GetComponent<TrailRenderer>();
        if (trailRenderer == null) return;
        var scale = Transform.LossyScale.X;
        // a flattened object would give an endless width: leave the trail as it is
        if (!(MathF.Abs(scale) > 1e-6f)) return;
        trailRenderer.WidthMultiplier *= startLossyScale / scale;
    }
}
