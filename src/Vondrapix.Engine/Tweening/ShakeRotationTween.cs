using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tweening;

/// <summary>
/// Shakes a transform's local rotation about where it stood and settles back there. The shake is
/// a run of kicks (<c>vibrato</c> per second, at least one) that alternate in direction; each kick
/// is up to <c>strength</c> degrees per axis, its direction turned by a random angle of up to
/// <c>randomness</c> degrees (0..180; the sign is ignored). With fade-out the kicks shrink to nothing.
/// The ease shapes the progress through the kicks.
/// </summary>
public sealed class ShakeRotationTween : Tween
{
    private readonly Transform _transform;
    private Vector3 _origin;
    private Vector3[] _points;

    public ShakeRotationTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(duration, transform)
    {
        _transform = transform;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(MathF.Abs(float.IsNaN(randomness) ? 0 : randomness), 0, 180);
        FadeOut = fadeOut;
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public float Randomness { get; }
    public bool FadeOut { get; }

    protected override void Begin()
    {
        _origin = _transform.LocalEulerAngles;
        var kicks = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        // rest, the kicks, rest again
        _points = new Vector3[kicks + 2];
        for (var k = 0; k < kicks; k++)
        {
            var size = FadeOut ? 1f - k / (float)kicks : 1f;
            var sign = (k & 1) == 0 ? 1f : -1f;
            var turn = RandomSource.Range(-Randomness, Randomness) * MathF.PI / 180f;
            _points[k + 1] = Strength * (size * sign * MathF.Cos(turn));
        }
    }

    protected override void Apply(float easedProgress)
    {
        var segments = _points.Length - 1;
        var p = Math.Clamp(easedProgress, 0f, 1f) * segments;
        var seg = Math.Min((int)p, segments - 1);
        _transform.LocalEulerAngles = _origin + Vector3.Lerp(_points[seg], _points[seg + 1], p - seg);
    }
}
