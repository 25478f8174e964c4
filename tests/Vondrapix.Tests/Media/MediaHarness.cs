using Vondrapix.Engine.Platform.Media;
using Vondrapix.Tests.Harness;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Tests.Media;

/// <summary>The started app with its pictures and videos in a temporary folder, a fixture frame and a pinned clock.</summary>
public sealed class MediaHarness : IDisposable
{
    public MediaHarness(int width = 1280, int height = 720, IRecorderLibrary library = null)
    {
        App = new AppHarness(width: width, height: height);
        MediaRoot = Path.Combine(App.DataDir, "media");
        MediaFolders.RootOverride = MediaRoot;
        MediaServices.FrameSource = Frames;
        if (library != null) MediaServices.RecorderLibrary = library;
        PictureSaver.Now = () => new DateTime(2026, 3, 7, 9, 5, 2);
        // frames are due by the world's own clock, so a headless second is a recorded second
        RecordingClock.Factory = () => new RecordingClock(() => App.World.Time.UnscaledTime);
        App.Started();
    }

    public AppHarness App { get; }
    public string MediaRoot { get; }
    public PatternFrameSource Frames { get; } = new();

    public string[] Pictures() => Directory.Exists(MediaFolders.Pictures) ? Directory.GetFiles(MediaFolders.Pictures).Order(StringComparer.Ordinal).ToArray() : Array.Empty<string>();

    public DesktopRecorderLibrary Library => (DesktopRecorderLibrary)MediaServices.RecorderLibrary;

    /// <summary>Run frames (a few ms of real time apart: encoders and ffmpeg work on other threads) until the condition holds, up to 20 s.</summary>
    public bool RunUntil(Func<bool> done, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            App.Frames();
            Thread.Sleep(3);
        }
        return true;
    }

    /// <summary>Let background saves finish: frames until nothing is pending, then a few more.</summary>
    public void Settle(float seconds = 0.5f)
    {
        var view = App.Find("ScreenShotView")?.GetComponent<ScreenShotView>();
        RunUntil(() => view == null || view.PendingShots == 0);
        App.Seconds(seconds);
    }

    public void Shot() => App.Dispatch(EventGlobal.E_TakeScreenshot, App.World.Cameras.First());

    public void Dispose() => App.Dispose();
}
