/*
 * Maps progress to eased progress with one stateless formula per curve, chosen in Evaluate. The
 * ends are settled before the switch, so formulas only see values strictly between 0 and 1. InOut
 * curves split at 0.5 and fit a scaled copy of the curve into each half; the elastic and bounce
 * families share the helpers at the end.
 */
namespace Vondrapix.Engine.Tweening;

/// <summary>
/// The ease curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1; Back and Elastic leave
/// 0..1 in between). Back eases take an overshoot; Elastic eases an amplitude (at least 1) and a
/// period (0 for the default 0.3).
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2;
    private const float TwoPi = MathF.PI * 2;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float amplitude = 1f, float period = 0f)
    {
        // Exact ends matter because some formulas miss them: InExpo at 0 would give 2^-10, about
        // 0.001. Progress beyond 1 would also put a negative number under the root in InCirc.
        if (float.IsNaN(t) || t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The second half mirrors the first: at 0.75 the base is 0.5, giving 1 - 0.25 / 2 =
            // 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            // Negative until t passes overshoot / (overshoot + 1), about 0.63 by default; at 0.5
            // it is about -0.088.
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            case Ease.InOutBack:
            {
                var s = overshoot * 1.525f;
                // Both halves give 0.5 at the middle whatever s is, so the curve has no jump
                // there.
                return t < 0.5f
                    ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                    : (Pow(2f * t - 2f, 2) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;
            }
            case Ease.InElastic: return -Elastic(t - 1f, amplitude, period, true);
            case Ease.OutElastic: return Elastic(t, amplitude, period, false) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -Elastic(2f * t - 1f, amplitude, period, true) / 2f
                    : (Elastic(2f * t - 1f, amplitude, period, false) + 2f) / 2f;
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;
            // An ease without a case runs linearly.
            default: return t;
        }
    }

    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }

    // a decaying sine: u runs -1..0 growing (in) or 0..1 dying (out)
    private static float Elastic(float u, float amplitude, float period, bool growing)
    {
        var p = period > 0f ? period : DefaultPeriod;
        var a = amplitude;
        float s;
        if (a < 1f)
        {
            a = 1f;
            // The shift makes the sine term -1 at u = 0, so the in curve ends at 1 and the out
            // curve starts at 0. Amplitude 2 with period 0.3 gives s = 0.025 and 2 * sin(-30°) =
            // -1. Asin needs 1 / a at most 1, hence the raise to 1.
            s = p / 4f;
        }
        else s = p / TwoPi * MathF.Asin(1f / a);
        var decay = growing ? MathF.Pow(2f, 10f * u) : MathF.Pow(2f, -10f * u);
        return a * decay * MathF.Sin((u - s) * TwoPi / p);
    }

    private static float Bounce(float t)
    {
        // n equals d * d, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment runs first, so both factors use t measured from the arc's centre. This
        // arc dips to 0.75 there and is back at 1 on both edges, 0.5 / d away.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
