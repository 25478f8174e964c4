/*
 * Checks that long clips made from a recipe are held and cached as 16-bit samples without an
 * audible difference, while short ones stay float. Sound is compared by rendering two clips
 * through the same scene set-up and matching the tapped samples. The cache test follows one file
 * through its life: float, replaced by 16-bit, then damaged and made again.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Audio;

public class LongClipTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    // a tone that also reaches past full scale, so the 16-bit copy must hold it at the limit
    private static float[] Tone(float seconds, int channels)
    {
        var data = new float[(int)(seconds * Rate) * channels];
        // The value depends on the frame, i / channels, plus a phase shift of 1 radian for the
        // second channel, so swapped channels would not match.
        for (var i = 0; i < data.Length; i++)
            data[i] = 1.2f * MathF.Sin(i / channels * 0.013f + i % channels);
        return data;
    }

    private static float[] Heard(AudioClip clip, float pitch, int frames, double start)
    {
        // Each rendering gets its own world, so nothing left playing from one clip can mix into
        // the next.
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = AudioMixer.For(world);
        var heard = new List<float>();
        var source = new GameObject("Source").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Pitch = pitch;
        source.Loop = true;
        source.Play();
        // Start is in frames and Time in seconds, hence the division by the rate.
        source.Time = (float)(start / Rate);
        // The block is copied sample by sample because a span cannot be kept after the callback
        // returns.
        mixer.Tap += block => { foreach (var x in block) heard.Add(x); };
        mixer.Render(frames);
        return heard.ToArray();
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(2, 0.73f)] // between samples
    public void A_long_clip_is_held_as_16_bit_and_sounds_as_its_float_samples_even_across_the_loop(int channels, float pitch)
    {
        var samples = Tone(AudioClip.LongClipSeconds + 0.5f, channels);
        // The recipe returns a copy, so the array used for the comparison clips stays unchanged.
        var held = AudioClip.Later("music", Rate, channels, () => (float[])samples.Clone(), ClipPriority.Music);
        var plain = AudioClip.Create("music", Rate, channels, samples);
        Assert.True(held.WaitReady(TimeSpan.FromSeconds(10)));
        Assert.True(held.Is16Bit);
        Assert.False(plain.Is16Bit);
        Assert.Equal(plain.Samples, held.Samples);
        // The tone peaks at 1.2, but the 16-bit form holds it at full scale.
        Assert.Equal(1f, held.Data.Max(), 4);

        // start just before the end: the loop joins back to the start inside the block
        var start = plain.Samples - 2000.5;
        var a = Heard(held, pitch, 8000, start);
        // The float clip keeps its peaks of 1.2, so the fair comparison is a float clip limited to
        // the same range.
        var clipped = samples.Select(x => Math.Clamp(x, -1f, 1f)).ToArray();
        var c = Heard(AudioClip.Create("clamped", Rate, channels, clipped), pitch, 8000, start);
        Assert.Equal(c.Length, a.Length);
        // One 16-bit step is about 3e-5, so the limit allows roughly six steps of rounding.
        for (var i = 0; i < a.Length; i++) Assert.True(Math.Abs(a[i] - c[i]) < 2e-4f, $"sample {i}: {a[i]} against {c[i]}");
        // Two silent renderings would also match, so this makes sure something was heard.
        Assert.Contains(a, x => Math.Abs(x) > 0.1f);
    }

    [Fact]
    public void Short_clips_stay_float()
    {
        var clip = AudioClip.Later("tap", Rate, 2, () => Tone(1f, 2));
        Assert.True(clip.WaitReady(TimeSpan.FromSeconds(10)));
        Assert.False(clip.Is16Bit);
    }

    [Fact]
    public void A_long_clip_is_cached_as_16_bit_read_back_without_its_recipe_and_an_older_float_file_is_replaced()
    {
        var folder = Directory.CreateTempSubdirectory("vondrapix-clips-").FullName;
        var before = ClipCache.Folder;
        ClipCache.Folder = folder;
        try
        {
            var samples = Tone(AudioClip.LongClipSeconds, 2);
            var made = 0;
            float[] Recipe()
            {
                // The recipe may run on another thread, so the count is raised atomically.
                Interlocked.Increment(ref made);
                return (float[])samples.Clone();
            }

            // a float file from before: read, and kept from now on as 16-bit
            ClipCache.Write("song", Rate, 2, samples);
            var first = AudioClip.Later("song", Rate, 2, Recipe, ClipPriority.Music, "song");
            Assert.True(first.Is16Bit);
            Assert.Equal(0, made);
            var file = Directory.GetFiles(folder).Single();
            // The file is 16 bytes plus two for each sample, where floats would take four.
            Assert.Equal(16 + 2L * samples.Length, new FileInfo(file).Length);
            // The float entry can no longer be read, and the single file above shows that it was
            // replaced and not kept beside the new one.
            Assert.Null(ClipCache.Read("song", Rate, 2));

            var second = AudioClip.Later("song", Rate, 2, Recipe, ClipPriority.Music, "song");
            Assert.Equal(first.Data, second.Data);
            Assert.Equal(0, made);
            // Rate and channel count must both match, even when the key does.
            Assert.Null(ClipCache.Read16("song", 44_100, 2));
            Assert.Null(ClipCache.Read16("song", Rate, 1));

            // cut short: made again from the recipe
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);
            var third = AudioClip.Later("song", Rate, 2, Recipe, ClipPriority.Music, "song");
            Assert.Equal(first.Data, third.Data);
            // This is the first run of the recipe: both earlier clips came from the file.
            Assert.Equal(1, made);
        }
        finally
        {
            // The setting is restored before the folder is deleted, so it never points at a
            // missing folder.
            ClipCache.Folder = before;
            Directory.Delete(folder, true);
        }
    }
}
