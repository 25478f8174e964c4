namespace Vondrapix.Engine.Audio;

/// <summary>Reads a clip at a fractional rate (linear interpolation) and adds it into a stereo mix.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Advance <paramref name="pos"/> (in clip frames) by <paramref name="frames"/> output frames of
    /// <paramref name="step"/> each, adding the sound when audible. False once a non-looping clip has ended.
    /// </summary>
    public static bool Render(AudioClip clip, ref double pos, double step, bool loop, float[] mix, int frames, float gain, bool audible)
    {
        var n = clip.Samples;
        if (n == 0) return false;
        if (step <= 0) return true;
        if (!audible || gain == 0f) return Skip(n, ref pos, step * frames, loop);

        var d = clip.Data;
        var stereo = clip.Channels == 2;
        var p = pos;
        for (var i = 0; i < frames; i++)
        {
            if (p >= n)
            {
                if (!loop)
                {
                    pos = n;
                    return false;
                }
                p %= n;
            }
            var i0 = (int)p;
            var frac = (float)(p - i0);
            var i1 = i0 + 1;
            if (i1 >= n) i1 = loop ? 0 : -1;
            float l, r;
            if (stereo)
            {
                var a = d[2 * i0];
                var b = d[2 * i0 + 1];
                var a1 = i1 < 0 ? 0f : d[2 * i1];
                var b1 = i1 < 0 ? 0f : d[2 * i1 + 1];
                l = a + (a1 - a) * frac;
                r = b + (b1 - b) * frac;
            }
            else
            {
                var a = d[i0];
                var a1 = i1 < 0 ? 0f : d[i1];
                l = r = a + (a1 - a) * frac;
            }
            mix[2 * i] += l * gain;
            mix[2 * i + 1] += r * gain;
            p += step;
        }
        pos = p;
        return Skip(n, ref pos, 0, loop);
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
