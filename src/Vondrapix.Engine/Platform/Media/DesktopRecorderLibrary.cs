using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// The desktop stand-in of the phone's recorder library. Permissions: a state query answers granted
/// once a request for that permission was allowed in this run; a request is answered on the next
/// frame with <see cref="Answer"/> (a setting can force denial). Recording goes through the same
/// ffmpeg backend as the app's own recorder and leaves the finished file at the cache path.
/// </summary>
public sealed class DesktopRecorderLibrary : IRecorderLibrary
{
    public const int Granted = 1;
    public const int Denied = 0;
    public const int DeniedForGood = -1;

    private readonly Dictionary<string, int> _answered = new();
    private readonly List<(string name, int code, int frame)> _pending = new();
    private Action<int, int> _callback;
    private World _hooked;
    private int _width = 1280, _height = 720, _bitRate = 2_500_000, _frameRate = 30;
    private string _cacheFolder;
    private string _fileName = "record.mp4";
    private RecordingSession _session;

    /// <summary>What every request is answered with.</summary>
    public int Answer { get; set; } = Granted;

    /// <summary>The last answer given for the permission in this run; denied before any.</summary>
    public int GetPermissionState(string permissionName) => _answered.TryGetValue(permissionName, out var a) ? a : Denied;

    public void RequestPermission(string permissionName, int requestCode)
    {
        var world = World.Current ?? throw new InvalidOperationException("no world to answer the request in");
        Hook(world);
        _pending.Add((permissionName, requestCode, world.Time.FrameCount));
    }

    public void InitPermissionCallback(Action<int, int> callback) => _callback = callback;

    private void Hook(World world)
    {
        if (_hooked == world) return;
        if (_hooked != null) _hooked.FrameEnded -= AnswerPending;
        _hooked = world;
        world.FrameEnded += AnswerPending;
    }

    private void AnswerPending()
    {
        if (_pending.Count == 0) return;
        var frame = _hooked.Time.FrameCount;
        var due = _pending.Where(p => p.frame < frame).ToList();
        foreach (var p in due)
        {
            _pending.Remove(p);
            _answered[p.name] = Answer;
            try
            {
                _callback?.Invoke(p.code, Answer);
            }
            catch (Exception e)
            {
                Log.Exception("Permission answer", e);
            }
        }
    }

    public void SetupVideo(int width, int height, int bitRate, int frameRate) =>
        (_width, _height, _bitRate, _frameRate) = (width, height, bitRate, frameRate);

    public void SetFileCachePath(string folder) => _cacheFolder = folder;

    public void SetCallback(string objectName, string methodName) { }

    public void SetFileName(string name) => _fileName = string.IsNullOrEmpty(name) ? "record.mp4" : Path.GetFileName(name);

    public void PrepareRecorder() { }

    public void StartRecording()
    {
        if (_session != null) return;
        var world = World.Current;
        if (world == null || _cacheFolder == null) return;
        _session = RecordingSession.Start(world, _width, _height, _frameRate, _bitRate, 3, _cacheFolder, out var error);
        if (_session == null) Log.Error("Recorder: " + error);
    }

    public void StopRecording()
    {
        var session = _session;
        _session = null;
        if (session == null) return;
        var target = Path.Combine(_cacheFolder, _fileName);
        session.FinishAsync(_cacheFolder).ContinueWith(t =>
        {
            if (t.IsFaulted)
            {
                Log.Error("Recorder: " + t.Exception?.GetBaseException().Message);
                return;
            }
            try
            {
                File.Move(t.Result, target, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Recorder: could not leave the video at '{target}': {e.Message}");
                UniqueFile.TryDelete(t.Result);
            }
        }, TaskScheduler.Default);
    }

    public void CleanUpRecorder()
    {
        _session?.Cancel();
        _session = null;
    }

    public void RefreshGallery(string path) => Log.Info("Gallery refreshed: " + path);
}
