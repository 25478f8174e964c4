/*
 * Records generated pictures and sound with Mp4Recorder and checks the resulting file through
 * Probe. The path is Start, then PushFrame and PushAudio, then either FinishAsync, which gives the
 * path of the finished file, or Cancel. OneSecond supplies the settings and the input. The last
 * two tests encode nothing: one checks the refusal to start, the other the argument list.
 */
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Engine.Tests.Platform.Media;

public class Mp4RecorderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vondrapix-mp4-").FullName;

    public void Dispose()
    {
        // The path override is static, so it is undone here or the next test would also find no
        // ffmpeg.
        Ffmpeg.Reset();
        // A folder that is still in use must not fail a test that has already passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // a bar sweeping across a 321x241 frame (odd sides on purpose) and a 440 Hz tone, both for one second
    private static Mp4Settings OneSecond(out byte[][] frames, out float[] tone)
    {
        // Gives 320 by 240, since yuv420p stores colour at half size in both directions and needs
        // even sides. The settings carry this output size and, at the end, the 321 by 241 source
        // size.
        var (w, h) = Mp4Settings.Even(321, 241);
        var s = new Mp4Settings(w, h, 30, 48_000, 2, 1_000_000, 3, 321, 241);
        frames = new byte[30][];
        for (var f = 0; f < 30; f++)
        {
            // Has to hold the source picture, 321 * 241 * 4 = 309,444 bytes, because the loop
            // writes up to that end.
            var px = new byte[s.FrameBytes];
            for (var y = 0; y < 241; y++)
                for (var x = 0; x < 321; x++)
                {
                    var i = (y * 321 + x) * 4;
                    // The bar is 39 pixels wide and its centre moves 10 pixels a frame, from 0 to
                    // 290, so successive pictures differ.
                    var bar = Math.Abs(x - f * 10) < 20;
                    px[i] = bar ? (byte)255 : (byte)40;
                    px[i + 1] = (byte)(y % 256);
                    px[i + 2] = 120;
                    px[i + 3] = 255;
                }
            frames[f] = px;
        }
        // Left and right samples alternate: 48,000 pairs make 96,000 floats, with pair n at 2n and
        // 2n + 1.
        tone = new float[48_000 * 2];
        for (var n = 0; n < 48_000; n++)
            tone[2 * n] = tone[2 * n + 1] = 0.4f * MathF.Sin(2 * MathF.PI * 440 * n / 48_000f);
        return s;
    }

    [FfmpegFact]
    public async Task One_second_of_picture_and_tone_becomes_an_h264_aac_mp4_of_that_length()
    {
        var settings = OneSecond(out var frames, out var tone);
        var recorder = Mp4Recorder.Start(settings, _dir, out var error);
        Assert.Null(error);
        foreach (var f in frames) recorder.PushFrame(f, 321, 241);
        // A piece is 2048 floats, or 1024 stereo pairs. The 96,000 floats make 46 full pieces and
        // a last one of 1792, which is why the length is capped.
        for (var at = 0; at < tone.Length; at += 2048) recorder.PushAudio(tone.AsSpan(at, Math.Min(2048, tone.Length - at)));
        var path = await recorder.FinishAsync(_dir);

        var probe = Probe.Of(path);
        Assert.Equal(("h264", 320, 240, "30/1"), (probe.VideoCodec, probe.Width, probe.Height, probe.FrameRate));
        Assert.Equal(("aac", 2, 48_000), (probe.AudioCodec, probe.Channels, probe.SampleRate));
        // The length is not exact because AAC works in whole blocks of samples, so the sound can
        // run slightly past the picture.
        Assert.InRange(probe.Duration, 0.9, 1.15);
        // only the finished file is left: the work folder is gone
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(_dir));
    }

    [FfmpegFact]
    public async Task Repeats_stand_for_frames_the_game_was_too_slow_to_draw_and_a_resized_window_keeps_the_size()
    {
        var settings = OneSecond(out var frames, out _);
        var recorder = Mp4Recorder.Start(settings, _dir, out _);
        // ten pictures, each shown for three frame times, and no sound: the sound is padded to the picture;
        // the last five come from a window made smaller meanwhile
        var small = new byte[160 * 120 * 4];
        Array.Fill(small, (byte)200);
        for (var f = 0; f < 10; f++)
        {
            // Ten pushes of three repeats make 30 frames, one second at 30 a second. FramesWritten
            // below counts the repeats, not the pushes.
            if (f < 5) recorder.PushFrame(frames[f], 321, 241, repeats: 3);
            else recorder.PushFrame(small, 160, 120, repeats: 3);
        }
        var path = await recorder.FinishAsync(_dir);
        var probe = Probe.Of(path);
        Assert.Equal((320, 240), (probe.Width, probe.Height));
        Assert.InRange(probe.Duration, 0.9, 1.15);
        Assert.Equal(30, recorder.FramesWritten);
    }

    [FfmpegFact]
    public void Cancel_leaves_nothing_behind()
    {
        var settings = OneSecond(out var frames, out _);
        var recorder = Mp4Recorder.Start(settings, _dir, out _);
        recorder.PushFrame(frames[0], 321, 241);
        recorder.Cancel();
        // The clean-up may still be going on when Cancel returns, so the folder is polled for up
        // to ten seconds.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Directory.GetFileSystemEntries(_dir).Length > 0 && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void Without_ffmpeg_the_start_says_so_and_writes_nothing()
    {
        Ffmpeg.PathOverride = Path.Combine(_dir, "no-such-ffmpeg");
        var recorder = Mp4Recorder.Start(OneSecond(out _, out _), _dir, out var error);
        Assert.Null(recorder);
        Assert.Equal(Ffmpeg.MissingMessage, error);
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void Argument_lists_keep_a_path_with_spaces_and_quotes_as_one_argument()
    {
        var settings = new Mp4Settings(640, 360, 30, 48_000, 2, 4_000_000, 3, 1280, 720);
        var output = "/tmp/a b/it's \"here\".mp4";
        var args = Mp4Recorder.PictureArgs(settings, output);
        Assert.Equal(output, args[^1]);
        Assert.Contains("1280x720", args);
        Assert.Contains("scale=640:360:flags=bilinear,format=yuv420p", args);
        // The -g option is the keyframe distance in frames: 30 frames a second times the 3 in the
        // settings gives 90.
        Assert.Equal("90", args[args.IndexOf("-g") + 1]);
    }
}
