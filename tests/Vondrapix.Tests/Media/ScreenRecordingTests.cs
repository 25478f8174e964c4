/*
 * Tests the screen recorder from key press to finished file. A recording goes from Idle to
 * Recording, then to Writing while ffmpeg finishes, and back to Idle; cancelling returns to Idle
 * at once. Finishing happens off the frame loop, so the tests pump frames with RunUntil before
 * they look at files or events. Tests marked FfmpegFact encode real video and may read it back
 * with the probe tool, while the plain facts replace or bypass ffmpeg.
 */
using System.Diagnostics;
using System.Globalization;
using Vondrapix.ControllerCommands.VideoCapture;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Tests.Media;

public class ScreenRecordingTests
{
    /// <summary>
    /// Finds the recorder living in the running app, so the harness must exist first. With
    /// toGallery the finished video is also copied to the videos folder.
    /// </summary>
    private static ScreenRecordingManager Recorder(MediaHarness h, bool toGallery = false)
    {
        var r = RecorderObject.Find<ScreenRecordingManager>();
        r.SaveToGalleryWhenDone = toGallery;
        return r;
    }

    /// <summary>
    /// Collects the path and the thread of each E_VideoSaved. The thread is kept because listeners
    /// must be called on the main thread, although the file is finished elsewhere.
    /// </summary>
    private static List<(string path, int thread)> ListenForSaved(MediaHarness h)
    {
        var saved = new List<(string, int)>();
        h.App.Dispatcher.AddListener(EventGlobal.E_VideoSaved, (EventListener)(e => saved.Add(((string)e.data, Environment.CurrentManagedThreadId))));
        return saved;
    }

    private static void PlayTone(MediaHarness h)
    {
        var tone = new float[48_000 * 2];
        // One second of a 440 Hz sine in interleaved stereo: frame n fills samples 2n and 2n + 1
        // with the same value, so frame 1 goes to samples 2 and 3. The peak of 0.4 is 20 *
        // log10(0.4), about -8 dB.
        for (var n = 0; n < 48_000; n++) tone[2 * n] = tone[2 * n + 1] = 0.4f * MathF.Sin(2 * MathF.PI * 440 * n / 48_000f);
        var source = new GameObject("Tone").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("tone", 48_000, 2, tone);
        source.Play();
    }

    /// <summary>
    /// Reads a video's properties by running the probe tool, which prints one key=value line per
    /// property. Numbers are parsed with the invariant culture because the tool writes a decimal
    /// point on any machine.
    /// </summary>
    private static (string video, string audio, int w, int h, string rate, int channels, double duration) Probe(string path)
    {
        var info = ProgramRunner.Info(Ffmpeg.FindProbe(), new[]
        {
            "-v", "error", "-show_entries", "stream=codec_name,width,height,r_frame_rate,channels:format=duration", "-of", "default=nw=1", path,
        });
        using var p = Process.Start(info)!;
        // All output is read before waiting for the exit; the other way round, a full pipe could
        // block both processes.
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=', 2)).ToList();
        p.WaitForExit();
        // Keys such as codec_name repeat for each stream, so nth picks the occurrence: 0 is the
        // first stream, here the video, and 1 the sound. A missing key gives null, which makes
        // int.Parse throw and fails the test.
        string Get(string key, int nth = 0) => lines.Where(l => l[0] == key).Select(l => l[1]).ElementAtOrDefault(nth);
        return (Get("codec_name"), Get("codec_name", 1), int.Parse(Get("width")), int.Parse(Get("height")), Get("r_frame_rate"),
            int.Parse(lines.First(l => l[0] == "channels")[1]), double.Parse(Get("duration"), CultureInfo.InvariantCulture));
    }

    /// <summary>The loudest sample of the file's sound in dB (ffmpeg's volumedetect).</summary>
    private static double MaxVolume(string path)
    {
        var (_, errors) = ProgramRunner.Run(Ffmpeg.Find(), new[] { "-hide_banner", "-nostdin", "-i", path, "-af", "volumedetect", "-f", "null", "-" }, TimeSpan.FromSeconds(30));
        // The volume report arrives among ffmpeg's other messages on the error stream, so the line
        // is searched for; Last throws if the filter printed nothing.
        var line = errors.Split('\n').Last(l => l.Contains("max_volume:"));
        // Skips the 11 characters of "max_volume:" and drops the unit, so "max_volume: -8.0 dB"
        // becomes -8.
        return double.Parse(line[(line.IndexOf("max_volume:", StringComparison.Ordinal) + 11)..].Replace("dB", "").Trim(), CultureInfo.InvariantCulture);
    }

    [FfmpegFact]
    public void F10_records_a_second_of_play_with_its_sound_and_the_video_lands_in_videos()
    {
        using var h = new MediaHarness();
        var recorder = Recorder(h, toGallery: true);
        var saved = ListenForSaved(h);
        PlayTone(h);
        // The same key starts and stops: the first press goes to Recording, the second to Writing.
        h.App.Key(KeyCode.F10);
        Assert.Equal(RecorderState.Recording, recorder.State);
        h.App.Seconds(1f);
        h.App.Key(KeyCode.F10);
        Assert.Equal(RecorderState.Writing, recorder.State);
        // The gallery copy appears only after ffmpeg has finished and the copy is made, so this
        // wait covers the whole way back to Idle.
        Assert.True(h.RunUntil(() => Directory.Exists(MediaFolders.Videos) && Directory.GetFiles(MediaFolders.Videos).Length == 1));

        Assert.Equal(RecorderState.Idle, recorder.State);
        // The event names the app's own recording, not the gallery copy; that is why this path
        // disappears further down while the copy stays.
        var (path, thread) = Assert.Single(saved);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal("Video_2026-03-07_09-05-02.mp4", Path.GetFileName(path));
        var video = Directory.GetFiles(MediaFolders.Videos).Single();
        var probe = Probe(video);
        Assert.Equal(("h264", "aac", 1280, 720, "30/1", 2), (probe.video, probe.audio, probe.w, probe.h, probe.rate, probe.channels));
        // One second was recorded; the range leaves room for a few frames and for the padding of
        // the sound track.
        Assert.InRange(probe.duration, 0.9, 1.2);
        // the tone (0.4 of full scale, about -8 dB) is heard in the file
        Assert.InRange(MaxVolume(video), -14, 0);
        // the gallery copy is kept, the app's own recording is not
        Assert.True(h.RunUntil(() => !File.Exists(path)));
        Assert.True(h.App.Log.Contains("Toast: Відео збережено в «Відео»"));
    }

    [FfmpegFact]
    public void Two_recordings_leave_only_the_second_and_cancel_keeps_both_it_and_its_record()
    {
        using var h = new MediaHarness();
        var recorder = Recorder(h);
        var saved = ListenForSaved(h);
        for (var i = 0; i < 2; i++)
        {
            // The clock is moved to another minute for each round, so the two recordings do not
            // share a timestamp.
            PictureSaverNow(i);
            recorder.StartRecording();
            h.App.Seconds(0.3f);
            recorder.StopRecording();
            Assert.True(h.RunUntil(() => saved.Count == i + 1));
        }
        var second = saved[1].path;
        // The first recording is gone once the second is saved, and the stored last path names the
        // survivor.
        Assert.Equal(new[] { second }, Directory.GetFiles(MediaFolders.Recordings, "*.mp4"));
        Assert.Equal(second, Prefs.GetString(ScreenRecordingManager.LastRecordPathKey));

        // The clock still stands where it stood for the second recording. Cancelling must
        // therefore remove only what this third one wrote and leave the earlier file alone.
        recorder.StartRecording();
        h.App.Seconds(0.3f);
        recorder.CancelRecording();
        Assert.Equal(RecorderState.Idle, recorder.State);
        // Counts every entry, not only mp4 files, so leftover working files or folders of the
        // cancelled recording would keep this from coming true.
        Assert.True(h.RunUntil(() => Directory.GetFileSystemEntries(MediaFolders.Recordings).Length == 1, 10));
        Assert.Equal(second, Prefs.GetString(ScreenRecordingManager.LastRecordPathKey));
        Assert.Equal(2, saved.Count);
    }

    [FfmpegFact]
    public void Shift_F10_cancels_and_nothing_is_kept()
    {
        using var h = new MediaHarness();
        var recorder = Recorder(h, toGallery: true);
        var saved = ListenForSaved(h);
        h.App.Key(KeyCode.F10);
        h.App.Seconds(0.3f);
        // Both events go in together, with Shift first, so Shift is already held when F10 is
        // handled and the tap means cancel instead of stop.
        h.App.World.InjectInput(new InputEvent.Key(KeyCode.LeftShift, true), new InputEvent.KeyTap(KeyCode.F10));
        h.App.Frames(2);
        Assert.Equal(RecorderState.Idle, recorder.State);
        Assert.True(h.App.Log.Contains("Toast: Запис скасовано"));
        // The recorder is Idle before its files are gone, so the clean-up is waited for. A folder
        // that was never created counts as clean too.
        Assert.True(h.RunUntil(() => !Directory.Exists(MediaFolders.Recordings) || Directory.GetFileSystemEntries(MediaFolders.Recordings).Length == 0, 10));
        // Gives a late save event or gallery copy time to show up before the checks that there is
        // none.
        h.App.Seconds(0.5f);
        Assert.Empty(saved);
        Assert.False(Directory.Exists(MediaFolders.Videos));
    }

    /// <summary>
    /// Replaces the shared static clock with one that stands still at nine o'clock and the given
    /// minute.
    /// </summary>
    private static void PictureSaverNow(int minute) => View.Screenshot.PictureSaver.Now = () => new DateTime(2026, 3, 7, 9, minute, 0);

    [Fact]
    public void Without_ffmpeg_recording_says_so_and_the_app_goes_on()
    {
        using var h = new MediaHarness();
        // Points at a file that does not exist, so the test gives the same result on a machine
        // that has ffmpeg installed.
        Ffmpeg.PathOverride = Path.Combine(h.App.DataDir, "no-ffmpeg");
        var recorder = Recorder(h);
        h.App.Key(KeyCode.F10);
        Assert.Equal(RecorderState.Idle, recorder.State);
        Assert.True(h.App.Log.Contains("Toast: Для запису відео потрібна програма ffmpeg"));
        // The frame counter must go on rising after the refused start, which shows that the game
        // loop was not stopped.
        var frames = h.App.World.Time.FrameCount;
        h.App.Seconds(0.5f);
        Assert.True(h.App.World.Time.FrameCount > frames);
    }

    [Fact]
    public void A_failed_finish_comes_back_to_idle_with_the_failure_lists_and_toast()
    {
        using var h = new MediaHarness();
        // an "ffmpeg" that takes the frames and fails
        var fake = Path.Combine(h.App.DataDir, "ffmpeg");
        // The script swallows its input first, so sending frames works and the error shows only in
        // the exit code at the end. Leaving at once would break the pipe during recording, which
        // is another failure.
        File.WriteAllText(fake, "#!/bin/sh\ncat >/dev/null\nexit 1\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);
        Ffmpeg.PathOverride = fake;
        var recorder = Recorder(h);
        var failures = 0;
        // Both lists feed one counter, so the 2 expected below stands for one call from each.
        recorder.OnVideoRecordingDone.AddListener(() => failures++);
        recorder.OnVideoRecorderClosed.AddListener(() => failures++);
        recorder.StartRecording();
        h.App.Seconds(0.3f);
        recorder.StopRecording();
        // A start during Writing is ignored. Accepting it would leave two recordings competing for
        // one recorder.
        recorder.StartRecording(); // while writing: nothing
        Assert.Equal(RecorderState.Writing, recorder.State);
        Assert.True(h.RunUntil(() => recorder.State == RecorderState.Idle));
        Assert.Equal(2, failures);
        Assert.True(h.App.Log.Contains("Toast: Не вдалося зберегти запис"));
        recorder.StartRecording(); // and it can record again
        Assert.Equal(RecorderState.Recording, recorder.State);
        recorder.CancelRecording();
    }

    [Fact]
    public void A_stop_with_nothing_recording_tells_its_listeners_and_announces_nothing()
    {
        using var h = new MediaHarness();
        var recorder = Recorder(h);
        var saved = ListenForSaved(h);
        var stops = 0;
        recorder.OnStopRecording.AddListener(() => stops++);
        h.App.Dispatch(EventGlobal.E_StopVideoCapture);
        h.App.Frames(3);
        // The stop listeners run once even with nothing to stop, but no video is announced and the
        // state stays Idle.
        Assert.Equal((1, 0, RecorderState.Idle), (stops, saved.Count, recorder.State));
    }

    /// <summary>
    /// Deleting needs three things at once: the file lies in the recordings folder, it is not the
    /// newest one, and its name looks like the recorder's own. Each false row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData("own older", true)]
    [InlineData("newest", false)]
    [InlineData("gallery copy", false)]
    [InlineData("outside", false)]
    [InlineData("not ours by name", false)]
    public void The_replay_deletes_only_our_own_older_recording(string which, bool deleted)
    {
        using var h = new MediaHarness();
        Directory.CreateDirectory(MediaFolders.Recordings);
        Directory.CreateDirectory(MediaFolders.Videos);
        var newest = Path.Combine(MediaFolders.Recordings, "Video_new.mp4");
        File.WriteAllText(newest, "new");
        var previous = which switch
        {
            "own older" => Path.Combine(MediaFolders.Recordings, "Video_old.mp4"),
            "newest" => newest,
            "gallery copy" => Path.Combine(MediaFolders.Videos, "Video_old.mp4"),
            "outside" => Path.Combine(h.App.DataDir, "Video_old.mp4"),
            _ => Path.Combine(MediaFolders.Recordings, "holiday.mp4"),
        };
        // In the "newest" case both names are the same path, so the same text is written again and
        // the file stays as it was.
        File.WriteAllText(previous, which == "newest" ? "new" : "old");
        Assert.Equal(deleted, ScreenRecordingManager.DeleteOwnOlderRecording(previous, newest));
        Assert.Equal(!deleted, File.Exists(previous));
        Assert.True(File.Exists(newest));
    }
}
