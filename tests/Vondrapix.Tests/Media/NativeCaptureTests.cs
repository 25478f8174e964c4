/*
 * Tests the capture flow from permission to saved video, mostly against a fake library that makes
 * no files, so each test plays the library's part by writing the cache file or leaving it out.
 * Stopping a recording starts a wait for that file; when it appears it goes to the videos folder
 * and E_VideoSaved carries its path, and when it does not, a toast reports the failure. One test
 * runs the same path through the real desktop library and ffmpeg.
 */
using Vondrapix.ControllerCommands.VideoCapture;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Tests.Media;

public class NativeCaptureTests
{
    /// <summary>
    /// Both permissions start as granted, so a test changes only the one it is about. The caller
    /// owns the harness and must dispose it.
    /// </summary>
    private static (MediaHarness h, FakeRecorderLibrary lib, Capture capture) Setup()
    {
        var lib = new FakeRecorderLibrary();
        var h = new MediaHarness(library: lib);
        lib.States["android.permission.RECORD_AUDIO"] = 1;
        lib.States["android.permission.WRITE_EXTERNAL_STORAGE"] = 1;
        var capture = RecorderObject.Find<Capture>();
        return (h, lib, capture);
    }

    [Fact]
    public void A_stale_cache_file_is_deleted_before_recording_and_no_new_file_times_out_with_the_toast()
    {
        var (h, lib, capture) = Setup();
        using var _ = h;
        var saved = 0;
        h.App.Dispatcher.AddListener(EventGlobal.E_VideoSaved, (PlainListener)(() => saved++));
        // Left in place, this old file would be taken for the new recording as soon as the wait
        // began.
        File.WriteAllText(capture.CacheFilePath, "an old video");
        capture.StartRecording();
        Assert.False(File.Exists(capture.CacheFilePath));

        capture.StopRecording();
        // Half a second beyond the limit, so the wait has surely run out.
        h.App.Seconds(Capture.CacheWaitSeconds + 0.5f);
        Assert.Equal(0, saved);
        Assert.True(h.App.Log.Contains("Toast: Не вдалося зберегти запис"));
    }

    [Fact]
    public void Two_stops_in_one_second_keep_two_videos()
    {
        var (h, lib, capture) = Setup();
        using var _ = h;
        var saved = new List<string>();
        h.App.Dispatcher.AddListener(EventGlobal.E_VideoSaved, (EventListener)(e => saved.Add((string)e.data)));
        // The harness pins the clock, so both videos get the same base name and the second must
        // take the suffix _2.
        for (var i = 0; i < 2; i++)
        {
            capture.StartRecording();
            capture.StopRecording();
            // Written after the stop, because StartRecording deletes whatever is at this path.
            File.WriteAllText(capture.CacheFilePath, "video " + i); // what the library leaves
            Assert.True(h.RunUntil(() => saved.Count == i + 1, 10));
        }
        Assert.Equal(new[] { "Video_2026_3_7_9_5_2.mp4", "Video_2026_3_7_9_5_2_2.mp4" }, saved.Select(Path.GetFileName));
        // The contents show that the second video did not overwrite the first.
        Assert.Equal(new[] { "video 0", "video 1" }, saved.Select(File.ReadAllText));
        Assert.Contains("refreshGallery Video_2026_3_7_9_5_2_2.mp4", lib.Calls);
    }

    [Fact]
    public void Without_the_microphone_the_prepare_step_says_so_and_prepares_nothing()
    {
        var (h, lib, capture) = Setup();
        using var _ = h;
        lib.States["android.permission.RECORD_AUDIO"] = 0;
        capture.PrepareRecorder();
        var (_, code) = Assert.Single(lib.Requests);
        // Answers the single recorded request with 0, a refusal; until then the prepare step is
        // left waiting.
        lib.Callback(code, 0);
        Assert.DoesNotContain("prepareRecorder", lib.Calls);
        Assert.True(h.App.Log.Contains("Toast: Потрібен мікрофон, щоб записати голос"));
    }

    [FfmpegFact]
    public void The_desktop_library_records_through_ffmpeg_and_the_video_reaches_the_gallery()
    {
        // With no library passed in, the harness keeps the desktop one.
        using var h = new MediaHarness();
        var saved = new List<string>();
        h.App.Dispatcher.AddListener(EventGlobal.E_VideoSaved, (EventListener)(e => saved.Add((string)e.data)));
        var capture = RecorderObject.Find<Capture>();
        capture.PrepareRecorder();   // asks for the microphone; allowed on the next frame
        h.App.Frames(2);
        capture.StartRecording();
        h.App.Seconds(0.5f);
        capture.StopRecording();     // asks for storage, then waits for the library's file
        Assert.True(h.RunUntil(() => saved.Count == 1));
        Assert.Equal(MediaFolders.Videos, Path.GetDirectoryName(saved[0]));
        Assert.True(new FileInfo(saved[0]).Length > 0);
        // The cache file must be gone once the video is in the gallery, or it could be mistaken
        // for a later recording.
        Assert.False(File.Exists(capture.CacheFilePath));
    }

    /// <summary>
    /// Month 3 is written as 3, not 03, so names do not sort by time as text: month 10 comes before
    /// month 3.
    /// </summary>
    [Fact]
    public void The_file_name_has_no_leading_zeros() =>
        Assert.Equal("Video_2024_3_7_9_5_2", Capture.FileBaseName(new DateTime(2024, 3, 7, 9, 5, 2)));
}
