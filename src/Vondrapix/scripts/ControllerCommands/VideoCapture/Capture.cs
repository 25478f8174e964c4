using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Localization;
using Vondrapix.Services.Permissions;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>
/// The second recording path: the recorder library does the whole job and leaves the video in its
/// cache file, which is then copied into the gallery under a name never taken twice. The cache is
/// deleted before each recording (so an old file is never taken for the new one), and the copy gives
/// up with the failure toast when no file comes within <see cref="CacheWaitSeconds"/>.
/// Lifecycle: Start sets the library up; OnDestroy cleans it up.
/// </summary>
public class Capture : Behaviour
{
    public const int SCREEN_HEIGHT = 720;
    public const float CacheWaitSeconds = 10f;

    public string VIDEO_NAME = "record.mp4";
    public string ANDROID_GALLARY_PATH = "/storage/emulated/0/DCIM";

    private IRecorderLibrary androidRecorder;
    private string cacheFilePath;
    private string cacheFilePath2;
    private bool _saving;

    public string CacheFilePath => cacheFilePath;

    protected override void Start()
    {
        cacheFilePath = Path.Combine(Application.PersistentDataPath, VIDEO_NAME);
        cacheFilePath2 = cacheFilePath + ".mp4";
        GameObject.DontDestroyOnLoad(GameObject);
        androidRecorder = MediaServices.RecorderLibrary;
        var (w, h) = VideoSize.ForNative(Screen.Width, Screen.Height, SCREEN_HEIGHT);
        androidRecorder.SetupVideo(w, h, 2_500_000, 30);
        androidRecorder.SetFileCachePath(Application.PersistentDataPath);
        androidRecorder.SetCallback("AndroidUtils", "SaveVideoToGallery");
    }

    public void PrepareRecorder()
    {
        if (androidRecorder == null) Start();
        void Prepare()
        {
            androidRecorder.SetFileName(VIDEO_NAME);
            androidRecorder.PrepareRecorder();
        }
        if (PermissionManager.PermissionStatus(Permission.RECORD_AUDIO) == PermissionRequestStatus.Allow)
        {
            Prepare();
            return;
        }
        void NoMicrophone() => Toasts.Show(Language.Get("Media_NeedMicrophone"));
        PermissionManager.RequestPermission(new PermissionData(Permission.RECORD_AUDIO, Prepare, NoMicrophone, NoMicrophone));
    }

    public void StartRecording()
    {
        if (androidRecorder == null) Start();
        // a file left by an earlier run must not pass for this recording
        UniqueFile.TryDelete(cacheFilePath);
        UniqueFile.TryDelete(cacheFilePath2);
        androidRecorder.StartRecording();
    }

    public void StopRecording()
    {
        if (androidRecorder == null) return;
        androidRecorder.StopRecording();
        SaveVideoToGallery();
    }

    public void SaveVideoToGallery()
    {
        if (PermissionManager.PermissionStatus(Permission.WRITE_EXTERNAL_STORAGE) == PermissionRequestStatus.Allow)
        {
            StartSave();
            return;
        }
        void NoStorage() => Toasts.Show(Language.Get("Media_NeedStorageForVideo"));
        PermissionManager.RequestPermission(new PermissionData(Permission.WRITE_EXTERNAL_STORAGE, StartSave, NoStorage, NoStorage));
    }

    public void RefreshGallery(string path) => androidRecorder?.RefreshGallery(path);

    /// <summary>"Video_" + the local time's parts without leading zeros (7 March 2024 09:05:02 gives Video_2024_3_7_9_5_2).</summary>
    public static string FileBaseName(DateTime t) => $"Video_{t.Year}_{t.Month}_{t.Day}_{t.Hour}_{t.Minute}_{t.Second}";

    private void StartSave()
    {
        if (_saving) return;
        _saving = true;
        StartCoroutine(Save());
    }

    private IEnumerator Save()
    {
        try
        {
            yield return new WaitForSecondsRealtime(1f);
            var baseName = FileBaseName(View.Screenshot.PictureSaver.Now());
            Log.Info("Video destination: " + Path.Combine(MediaServices.Gallery.VideosFolder, baseName + ".mp4"));
            var giveUpAt = GameObject.World.Time.UnscaledTime + CacheWaitSeconds - 1f;
            string cache;
            while ((cache = ExistingCache()) == null)
            {
                if (GameObject.World.Time.UnscaledTime >= giveUpAt)
                {
                    Log.Error("The recorder left no video in its cache.");
                    Toasts.Show(Language.Get("Media_RecordingFailed"));
                    yield break;
                }
                yield return null;
            }
            var gallery = MediaServices.Gallery;
            var copy = Task.Run(() => gallery.SaveVideo(cache, baseName));
            while (!copy.IsCompleted) yield return null;
            var saved = copy.IsFaulted ? null : copy.Result;
            if (saved == null)
            {
                Toasts.Show(Language.Get("Media_RecordingFailed"));
                yield break;
            }
            UniqueFile.TryDelete(cache);
            Log.Info("Copy: " + saved);
            RefreshGallery(saved);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_VideoSaved, saved);
            Toasts.Show(Language.Get("Media_VideoSaved"));
        }
        finally
        {
            _saving = false;
        }
    }

    private string ExistingCache() => File.Exists(cacheFilePath) ? cacheFilePath : File.Exists(cacheFilePath2) ? cacheFilePath2 : null;

    protected override void OnDestroy() => androidRecorder?.CleanUpRecorder();
}
