using System.Text.Json.Nodes;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Tests.Sound;

public class SoundTableTests
{
    private static readonly string[] Music = ["menu_music_loop", "game_music_loop_1"];

    private static readonly string[] Taps =
        ["button", "button_main", "menu_button_3", "play_button", "settings_switch", "save", "choose_color", "puzzle_take", "puzzle_put", "gate_answer", "locked_tap"];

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
        using var f = new SoundFixture(listener: false);
        return (JsonObject)JsonNode.Parse(GameResources.LoadText("sounds"));
    }

    [Fact]
    public void The_table_holds_exactly_the_known_keys()
    {
        var keys = Table().Select(kv => kv.Key).Order().ToArray();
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
            Assert.InRange(peak, 0.1f, 0.45f);
        }
        else
        {
            Assert.InRange(clip.Length, 0.01f, 70f);
            Assert.InRange(peak, 0.45f, 0.51f);
        }
        if (Taps.Contains(key)) Assert.True(clip.Length < 0.1f, $"{key} lasts {clip.Length} s");
    }

    [Theory]
    [InlineData("menu_music_loop", 96)]
    [InlineData("game_music_loop_1", 120)]
    public void Music_loops_are_whole_bars_and_meet_at_the_seam(string key, int bpm)
    {
        using var f = new SoundFixture(listener: false);
        var clip = GameResources.Load<AudioClip>(f.Sfx.GetValue(key));

        var bars = clip.Length / (4 * 60f / bpm);
        Assert.Equal(Math.Round(bars), bars, 3);
        // the end flows into the start: no jump bigger than the music's own steps
        var d = clip.Data;
        var seam = MathF.Abs(d[0] - d[^1]);
        var largestStep = Enumerable.Range(1, d.Length - 1).Max(i => MathF.Abs(d[i] - d[i - 1]));
        Assert.True(seam <= largestStep, $"seam {seam} vs step {largestStep}");
    }
}
