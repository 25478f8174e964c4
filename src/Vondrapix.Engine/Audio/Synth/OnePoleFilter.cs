/*
 * Smooths samples by moving one stored value part-way toward each input; both filters advance it,
 * so each signal needs its own instance.
 */
namespace Vondrapix.Engine.Audio.Synth;

/// <summary>A one-pole low-pass; the high-pass is what the low-pass takes away.</summary>
public struct OnePoleFilter
{
    private float _state;

    public float LowPass(float x, float cutoffHz, int sampleRate)
    {
        var a = Coefficient(cutoffHz, sampleRate);
        _state += a * (x - _state);
        return _state;
    }

    public float HighPass(float x, float cutoffHz, int sampleRate) => x - LowPass(x, cutoffHz, sampleRate);

    private static float Coefficient(float cutoffHz, int sampleRate)
    {
        // A coefficient of 0 freezes the state: on a new filter LowPass gives 0 and HighPass
        // returns x.
        if (cutoffHz <= 0) return 0f;
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        return Math.Clamp(a, 0f, 1f);
    }
}
