using System.Numerics;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Reads a clip at a fractional rate (linear interpolation) and adds it into a stereo mix, its gain ramping
/// as asked. 16-bit clips are read as they are, their scale folded into the gain.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Advance <paramref name="pos"/> (in clip frames) by <paramref name="frames"/> output frames of
    /// <paramref name="step"/> each, adding the sound from mix frame <paramref name="offset"/> on when audible.
    /// The gain starts at <paramref name="gain"/> and moves by <paramref name="gainStep"/> every frame.
    /// False once a non-looping clip has ended.
    /// </summary>
    public static bool Render(AudioClip.Pcm pcm, int channels, ref double pos, double step, bool loop, float[] mix, int offset, int frames, float gain, float gainStep, bool audible)
    {
        var n = pcm.Frames;
        if (n == 0) return false;
        if (step <= 0) return true;
        if ((offset + frames) * 2 > mix.Length) frames = mix.Length / 2 - offset;
        if (frames <= 0) return true;
        if (!audible || (gain == 0f && gainStep == 0f)) return Skip(n, ref pos, step * frames, loop);

        var d = pcm.Data;
        var d16 = pcm.Data16;
        var stereo = channels == 2;
        var p = pos;
        var i = offset;
        var end = offset + frames;
        var g = gain;
        while (i < end)
        {
            // the plain stretch: both neighbours inside the clip
            if (d16 != null)
            {
                // the 16-bit scale rides on the gain
                var g16 = g * AudioClip.Pcm16Scale;
                var step16 = gainStep * AudioClip.Pcm16Scale;
                i = stereo ? Stereo(d16, n, ref p, step, mix, i, end, ref g16, step16) : Mono(d16, n, ref p, step, mix, i, end, ref g16, step16);
                g = g16 / AudioClip.Pcm16Scale;
            }
            else i = stereo ? Stereo(d, n, ref p, step, mix, i, end, ref g, gainStep) : Mono(d, n, ref p, step, mix, i, end, ref g, gainStep);
            if (i >= end) break;
            // the last frame (its right neighbour wraps or is silence) or past the end
            if (p >= n)
            {
                if (!loop)
                {
                    pos = n;
                    return false;
                }
                p %= n;
                continue;
            }
            var i0 = (int)p;
            var frac = (float)(p - i0);
            var i1 = loop ? 0 : -1;
            var c = channels;
            var l = pcm[c * i0] + ((i1 < 0 ? 0f : pcm[c * i1]) - pcm[c * i0]) * frac;
            var r = stereo ? pcm[2 * i0 + 1] + ((i1 < 0 ? 0f : pcm[2 * i1 + 1]) - pcm[2 * i0 + 1]) * frac : l;
            mix[2 * i] += l * g;
            mix[2 * i + 1] += r * g;
            g += gainStep;
            p += step;
            i++;
        }
        pos = p;
        return Skip(n, ref pos, 0, loop);
    }

    // The hot loops index through pointers (one copy per sample type, float or 16-bit, made by the JIT): every index is checked against the clip and block ends first.
    private static unsafe int Mono<T>(T[] data, int n, ref double pos, double step, float[] mixBuffer, int i, int end, ref float gain, float gainStep)
        where T : unmanaged, INumberBase<T>
    {
        var p = pos;
        var g = gain;
        var last = n - 1;
        fixed (T* d = data)
        fixed (float* mix = mixBuffer)
        {
            for (; i < end; i++)
            {
                var i0 = (int)p;
                if ((uint)i0 >= (uint)last) break;
                var a = float.CreateTruncating(d[i0]);
                var v = (a + (float.CreateTruncating(d[i0 + 1]) - a) * (float)(p - i0)) * g;
                mix[2 * i] += v;
                mix[2 * i + 1] += v;
                g += gainStep;
                p += step;
            }
        }
        pos = p;
        gain = g;
        return i;
    }

    private static unsafe int Stereo<T>(T[] data, int n, ref double pos, double step, float[] mixBuffer, int i, int end, ref float gain, float gainStep)
        where T : unmanaged, INumberBase<T>
    {
        var p = pos;
        var g = gain;
        var last = n - 1;
        fixed (T* d = data)
        fixed (float* mix = mixBuffer)
        {
            for (; i < end; i++)
            {
                var i0 = (int)p;
                if ((uint)i0 >= (uint)last) break;
                var frac = (float)(p - i0);
                var a = float.CreateTruncating(d[2 * i0]);
                var b = float.CreateTruncating(d[2 * i0 + 1]);
                mix[2 * i] += (a + (float.CreateTruncating(d[2 * i0 + 2]) - a) * frac) * g;
                mix[2 * i + 1] += (b + (float.CreateTruncating(d[2 * i0 + 3]) - b) * frac) * g;
                g += gainStep;
                p += step;
            }
        }
        pos = p;
        gain = g;
        return i;
    }

    private static bool Skip(int n, ref double pos, double by, bool loop)
    {
        pos += by;
        if (pos < n) return true;
        if (!loop)
        {
            pos = n;
            return false;
        }
        pos %= n;
        return true;
    }
}
