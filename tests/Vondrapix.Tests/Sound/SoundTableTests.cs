/*
 * Checks the sound table and the audio behind it. The key lists here are the expected contents:
 * one test compares them with the "sounds" JSON, and another resolves each key to a path through
 * SFXManager and loads the clip. The remaining tests measure the samples of the two music loops,
 * for loudness, stereo width, bass share, level against the effects, and a clean loop point. A
 * test opens its own fixture without a listener, since nothing is played.
 */
using System.Text.Json.Nodes;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Tests.Sound;

public class SoundTableTests
{
    private static readonly string[] Music = ["menu_music_loop", "game_music_loop_1"];

    private static readonly string[] Taps =
        ["button", "button_main", "menu_button_3", "play_button", "settings_switch", "save", "choose_color", "puzzle_take", "puzzle_put", "gate_answer", "locked_tap"];

    /// <summary>
    /// Taps are spread into this list, so a tap key must meet the effect limits as well as its own
    /// length limit.
    /// </summary>
    private static readonly string[] Effects =
    [
        .. Taps, "menu_slide", "menu_slide_card", "interface_slide_out", "window_appear", "window_dissappear", "window_slide_out",
        "chest_appear", "chest_open", "chest_stars", "clear_paper", "puzzle_success", "jump", "oil_jump", "spring_jump", "trampoline",
        "step_appear", "step_crack", "color_ball_shoot", "color_ball_connect", "color_ball_connect_destroy", "color_ball_buble_explode",
        "color_ball_fireball_explode", "stars_explode", "collect",
    ];

    public static TheoryData<string> AllKeys() => new(Music.Concat(Effects));

    private static JsonObject Table()
    {
        // The fixture has to be alive while the text is loaded; the parsed JSON stays usable after
        // it is disposed.
        using var f = new SoundFixture(listener: false);
        return (JsonObject)JsonNode.Parse(GameResources.LoadText("sounds"));
    }

    [Fact]
    public void The_table_holds_exactly_the_known_keys()
    {
        var keys = Table().Select(kv => kv.Key).Order().ToArray();
        // Both sides are sorted, so order in the table is free, while a missing or extra key
        // fails.
        Assert.Equal(Music.Concat(Effects).Order().ToArray(), keys);
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_key_resolves_to_a_clip_with_sound(string key)
    {
        using var f = new SoundFixture(listener: false);
        var path = f.Sfx.GetValue(key);
        var clip = GameResources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.All(clip.Data, x => Assert.True(float.IsFinite(x)));
        var peak = clip.Data.Max(MathF.Abs);
        if (Music.Contains(key))
        {
            Assert.InRange(clip.Length, 30f, 60f);
            Assert.Equal(2, clip.Channels);
            // Music must stay strictly below full scale, whereas the range for effects below
            // accepts a peak of exactly 1.
            Assert.True(peak < 1f, $"{key} peaks at {peak}");
        }
        else
        {
            Assert.InRange(clip.Length, 0.01f, 70f);
            Assert.InRange(peak, 0.3f, 1f);
        }
        if (Taps.Contains(key)) Assert.True(clip.Length < 0.1f, $"{key} lasts {clip.Length} s");
    }

    /// <summary>Music at its base volume sits near -18 dBFS with room on both sides and little weight in the lows; effects come 6-10 dB above it.</summary>
    [Theory]
    [InlineData("menu_music_loop")]
    [InlineData("game_music_loop_1")]
    public void Music_is_levelled_wide_and_light_in_the_lows_under_the_effects(string key)
    {
        using var f = new SoundFixture(listener: false);
        var clip = GameResources.Load<AudioClip>(f.Sfx.GetValue(key));
        var d = clip.Data;
        double l = 0, r = 0, lr = 0;
        // Samples are interleaved left, right, so the loop moves by two and gathers the energy of
        // both sides and their product.
        for (var i = 0; i + 1 < d.Length; i += 2)
        {
            l += d[i] * d[i];
            r += d[i + 1] * d[i + 1];
            lr += d[i] * d[i + 1];
        }
        // (l + r) / d.Length is the mean square over both channels. Scaling by the base music
        // volume gives the level as played, allowed 1.5 dB either side of -18.
        var rms = Db(Math.Sqrt((l + r) / d.Length) * Vondrapix.Services.Sound.SFXManager.BaseBGMMusicVolume);
        Assert.InRange(rms, -19.5, -16.5);
        // This is the correlation of the two channels: 1 would be identical sides (mono), 0
        // unrelated ones.
        Assert.InRange(lr / Math.Sqrt(l * r), 0.3, 0.9);

        // energy below 150 Hz: a two-pole low-pass of the mono sum against the whole
        double low = 0, all = 0, a = 0, b = 0;
        // Smoothing factor of a one-pole filter with its corner at 150 Hz. At 48000 Hz, for
        // example, it is 1 - exp(-0.0196), about 0.0194. Applying it twice, through a and then b,
        // gives the two poles.
        var k = 1 - Math.Exp(-2 * Math.PI * 150 / clip.SampleRate);
        for (var i = 0; i + 1 < d.Length; i += 2)
        {
            var m = (d[i] + d[i + 1]) / 2;
            a += k * (m - a);
            b += k * (a - b);
            low += b * b;
            all += m * m;
        }
        Assert.True(low / all < 0.25, $"{low / all:P0} of the energy lies below 150 Hz");

        var levels = new List<string>();
        foreach (var effect in Effects)
        {
            var e = GameResources.Load<AudioClip>(f.Sfx.GetValue(effect)).Data;
            // the level while it sounds: the loudest 100 ms
            var window = Math.Min(e.Length, clip.SampleRate / 10);
            double sum = 0, best = 0;
            for (var i = 0; i < e.Length; i++)
            {
                sum += e[i] * e[i];
                // Running sum: once the window is full, the square that drops out is subtracted,
                // so the loudest stretch is found in one pass.
                if (i >= window) sum -= e[i - window] * e[i - window];
                best = Math.Max(best, sum);
            }
            var above = Db(Math.Sqrt(best / window)) - rms;
            // Offenders are collected instead of failing at the first, so one run reports the
            // whole list. The limits leave 1 dB of slack around the 6-10 dB aim.
            if (above is < 5 or > 11) levels.Add($"{effect} {above:0.0}");
        }
        Assert.True(levels.Count == 0, "dB above the music: " + string.Join("; ", levels));
    }

    /// <summary>
    /// Converts an amplitude ratio, not a power: 0.5 gives about -6 dB, and 0 gives negative
    /// infinity.
    /// </summary>
    private static double Db(double x) => 20 * Math.Log10(x);

    [Theory]
    [InlineData("menu_music_loop", 96)]
    [InlineData("game_music_loop_1", 120)]
    public void Music_loops_are_whole_bars_and_meet_at_the_seam(string key, int bpm)
    {
        using var f = new SoundFixture(listener: false);
        var clip = GameResources.Load<AudioClip>(f.Sfx.GetValue(key));

        // A bar is four beats: 4 * 60 / 96 = 2.5 s at 96 bpm and 2 s at 120 bpm. The clip length
        // must be a whole multiple of that, to three decimals.
        var bars = clip.Length / (4 * 60f / bpm);
        Assert.Equal(Math.Round(bars), bars, 3);
        // the end flows into the start: no jump bigger than the music's own steps, on either side
        var d = clip.Data;
        for (var c = 0; c < 2; c++)
        {
            // Compares a channel's first sample with its last: for c = 0 that is d[^2], for c = 1
            // d[^1].
            var seam = MathF.Abs(d[c] - d[^(2 - c)]);
            var largestStep = Enumerable.Range(1, d.Length / 2 - 1).Max(i => MathF.Abs(d[2 * i + c] - d[2 * i - 2 + c]));
            Assert.True(seam <= largestStep, $"seam {seam} vs step {largestStep}");
        }
        // and is not faded out and in: the first and last 3 ms sound
        var edge = 2 * 144;
        Assert.True(d.Take(edge).Max(MathF.Abs) > 0.01f, "the loop fades in");
        Assert.True(d.TakeLast(edge).Max(MathF.Abs) > 0.01f, "the loop fades out");
    }
}
