/*
 * Runs one screen recording at a time. StartRecording opens a session and puts the elapsed time on
 * the overlay; StopRecording hands that session to a background finish, whose path or error goes
 * into a queue. Update takes it out on the main thread, and Replay keeps the file or Failed
 * reports the error. Only Update leads from Writing back to Idle, so this object must keep being
 * updated before another recording can start. Copying to the gallery is a separate step, run as a
 * coroutine.
 */
using System.Collections;
using System.Collections.Concurrent;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Localization;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>
/// Records the game, picture and sound, into an MP4 through ffmpeg. Idle → recording (start) →
/// writing (stop, until ffmpeg has finished) → idle; a start or stop while writing does nothing, and a
/// failed finish comes back to idle with the failure lists and a toast. The finished file reaches the
/// main thread through a queue; the newest recording replaces only our own previous one in the
/// recordings folder.
/// Lifecycle: Start copies the album name; Update drains the finished queue; OnDestroy cancels.
/// </summary>
public class ScreenRecordingManager : Behaviour
{
    public const string LastRecordPathKey = "last_record_path";
    public const string FilePrefix = "Video_";

    public static bool InRecordingProcess;
    public static int defaultBitRate = 4_000_000;
    public static int framerate = 30;
    public static string GalleryName;

    public UiEvent OnRecordingStarted = new();
    public UiEvent OnStopRecording = new();
    public UiEvent OnVideoRecordingDone = new();
    public UiEvent OnVideoRecorderClosed = new();
    public bool IsRecording;
    public Camera sceneCamera;
    public string lastRecordedVideoPath;
    public int preferedWithForPortrait = 720;
    public int preferedWithForLandscape = 1280;
    public string GalleryAlbum = "Zorvia";

    /// <summary>Copy each finished recording into the user's Videos (the desktop keys' recorder does).</summary>
    public bool SaveToGalleryWhenDone;

    /// <summary>
    /// Filled from a pool thread and emptied by Update, hence the concurrent type. A non-null error
    /// marks a failed finish.
    /// </summary>
    private static readonly ConcurrentQueue<(string path, string error)> _saveQueue = new();
    /// <summary>
    /// Held only while recording: StopRecording gives it up to the finishing task, so
    /// RecordedSeconds reads 0 during writing.
    /// </summary>
    private RecordingSession _session;
    private RecorderState _state;

    public RecorderState State => _state;

    /// <summary>Seconds recorded so far, while recording.</summary>
    public double RecordedSeconds => _session?.Seconds ?? 0;

    protected override void Start()
    {
        GalleryName = GalleryAlbum;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void StartRecording()
    {
        InRecordingProcess = true;
        Log.Error("StartRecording");
        if (_state != RecorderState.Idle)
        {
            Log.Info($"Recording not started: the recorder is {_state}.");
            return;
        }
        var (w, h) = VideoSize.ForRecorder(Screen.Width, Screen.Height, preferedWithForLandscape, preferedWithForPortrait);
        var target = GameTime.TargetFrameRate;
        // Caps the rate at 30: a target of 60 gives 30, a target of 24 gives 24, and zero or a
        // negative target gives 30.
        framerate = target > 0 ? Math.Min(30, target) : 30;
        sceneCamera ??= GameObject.World.Cameras.FirstOrDefault();
        Log.Info("Recoring Res: w " + w + " / h " + h);
        _session = RecordingSession.Start(GameObject.World, w, h, framerate, defaultBitRate, 3, MediaFolders.Recordings, out var error);
        // A failed start returns null with a text in error; the state has not been touched yet and
        // stays Idle, so another try is possible.
        if (_session == null)
        {
            Log.Error("Recording could not start: " + error);
            // The toast is chosen by comparing texts, so the session must report a missing ffmpeg
            // with exactly this message.
            Toasts.Show(Language.Get(error == Ffmpeg.MissingMessage ? "Media_NoFfmpeg" : "Media_RecordingFailed"));
            return;
        }
        _state = RecorderState.Recording;
        IsRecording = true;
        OnRecordingStarted.Invoke();
        // The method itself is assigned, not its result, so the text is worked out anew at each
        // call.
        MediaOverlay.For(GameObject.World).Indicator = Indicator;
    }

    public void StopRecording()
    {
        Log.Error("StopRecording");
        if (_state == RecorderState.Recording)
        {
            // Set before the finish begins, so a start or a second stop in the meantime finds no
            // recording to act on.
            _state = RecorderState.Writing;
            HideIndicator();
            var session = _session;
            _session = null;
            // The continuation runs off the main thread, so it does nothing but enqueue. Faults
            // and cancellation become an error text first, because reading Result of such a task
            // would throw.
            session.FinishAsync(MediaFolders.Recordings).ContinueWith(t =>
                _saveQueue.Enqueue(t.IsFaulted || t.IsCanceled
                    ? (null, t.Exception?.GetBaseException().Message ?? "cancelled")
                    : (t.Result, null)), TaskScheduler.Default);
        }
        // Stands outside the check, so listeners are told of a stop even when nothing was being
        // recorded.
        OnStopRecording.Invoke();
        IsRecording = false;
    }

    public void CancelRecording()
    {
        // During writing the session has already been given away, so there is nothing left here to
        // cancel.
        if (_state != RecorderState.Recording) return;
        HideIndicator();
        _session.Cancel();
        _session = null;
        _state = RecorderState.Idle;
        IsRecording = false;
        Log.Info("Recording cancelled");
        Toasts.Show(Language.Get("Media_RecordingCancelled"));
    }

    protected override void Update()
    {
        while (_saveQueue.TryDequeue(out var done))
        {
            // Idle is set before the result is handled, so a listener told of the saved video can
            // already start the next recording.
            _state = RecorderState.Idle;
            if (done.error != null) Failed(done.error);
            else Replay(done.path);
        }
    }

    /// <summary>Keep the finished file under its own name, replace our previous one, announce it.</summary>
    private void Replay(string finished)
    {
        string path = null;
        try
        {
            var baseName = FilePrefix + View.Screenshot.PictureSaver.Now().ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
            path = UniqueFile.MoveUnique(finished, MediaFolders.Recordings, baseName, ".mp4");
            // The stored path must be read before the new one is written below, or the previous
            // recording could no longer be found.
            DeleteOwnOlderRecording(Prefs.GetString(LastRecordPathKey, ""), path);
            lastRecordedVideoPath = path;
            Prefs.SetString(LastRecordPathKey, path);
            Log.Info("Video saved: " + path);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_VideoSaved, path);
        }
        catch (Exception e)
        {
            // A failure in any step above counts as a failed recording; a finished file that was
            // not moved yet is removed, and the gallery copy is skipped.
            UniqueFile.TryDelete(finished);
            Failed(e.Message);
            return;
        }
        if (SaveToGalleryWhenDone) SaveVideoToGallery();
    }

    /// <summary>Delete the previous recording only when it is ours: an older video file inside the recordings folder.</summary>
    public static bool DeleteOwnOlderRecording(string previous, string newest)
    {
        if (string.IsNullOrEmpty(previous)) return false;
        string full, folder;
        try
        {
            full = Path.GetFullPath(previous);
            // Both paths are made absolute so that ".." parts are resolved before comparing. The
            // closing separator keeps a sibling such as "RecordingsOld" from matching
            // "Recordings".
            folder = Path.GetFullPath(MediaFolders.Recordings) + Path.DirectorySeparatorChar;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        var name = Path.GetFileName(full);
        // The file must lie directly in the folder: "Video_a.mp4" there qualifies, while
        // "sub/Video_a.mp4" and "Capture_a.mp4" do not.
        var ours = full.StartsWith(folder, StringComparison.Ordinal)
                   && Path.GetDirectoryName(full) + Path.DirectorySeparatorChar == folder
                   && name.StartsWith(FilePrefix, StringComparison.Ordinal)
                   && name.EndsWith(".mp4", StringComparison.OrdinalIgnoreCase);
        if (!ours || (newest != null && full == Path.GetFullPath(newest)) || !File.Exists(full)) return false;
        UniqueFile.TryDelete(full);
        // The answer is taken from the disk, so true means that the file is really gone.
        return !File.Exists(full);
    }

    private void Failed(string why)
    {
        Log.Error("Recording not saved: " + why);
        OnVideoRecordingDone.Invoke();
        OnVideoRecorderClosed.Invoke();
        Toasts.Show(Language.Get("Media_RecordingFailed"));
    }

    /// <summary>Copy the newest recording into the user's Videos; the recording itself is then deleted.</summary>
    public void SaveVideoToGallery()
    {
        // Kept in a local, so a newer recording that changes the field cannot redirect the
        // deletion after the copy.
        var source = lastRecordedVideoPath;
        // A successful copy deletes the recording, so saving the same one twice ends here with the
        // failure toast.
        if (string.IsNullOrEmpty(source) || !File.Exists(source))
        {
            Toasts.Show(Language.Get("Media_RecordingFailed"));
            return;
        }
        var baseName = "Capture_" + View.Screenshot.PictureSaver.Now().ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        var gallery = MediaServices.Gallery;
        // The copy runs on a pool thread, while the coroutine keeps the toasts and the deletion on
        // the main thread.
        StartCoroutine(CopyToGallery(Task.Run(() => gallery.SaveVideo(source, baseName)), source));
    }

    private IEnumerator CopyToGallery(Task<string> copy, string source)
    {
        while (!copy.IsCompleted) yield return null;
        // A faulted copy and a null path count as the same failure, and both leave the source file
        // in place.
        var saved = copy.IsFaulted ? null : copy.Result;
        if (saved == null)
        {
            Toasts.Show(Language.Get("Media_VideoGalleryFailed"));
            yield break;
        }
        Log.Info("Video copied into the gallery: " + saved);
        UniqueFile.TryDelete(source);
        Toasts.Show(Language.Get("Media_VideoSaved"));
    }

    private string Indicator()
    {
        // Fractions are cut off and minutes run past 60: 75.9 seconds shows 1:15, and 3725 seconds
        // shows 62:05.
        var s = (int)RecordedSeconds;
        return $"{s / 60}:{s % 60:00}";
    }

    private void HideIndicator()
    {
        var overlay = MediaOverlay.For(GameObject.World);
        overlay.Indicator = null;
    }

    protected override void OnDestroy()
    {
        InRecordingProcess = false;
        // Only a running recording is cancelled; one being written no longer belongs to this
        // object, and its finish goes on.
        if (_state == RecorderState.Recording) _session?.Cancel();
        _session = null;
    }

    /// <summary>
    /// Static values outlive the component. Emptying the queue keeps a result of an earlier run
    /// from reaching the next manager's Update.
    /// </summary>
    public static void ResetStatics()
    {
        InRecordingProcess = false;
        framerate = 30;
        GalleryName = null;
        _saveQueue.Clear();
    }
}
