using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Permissions;
using Vondrapix.Services.Settings;

namespace Vondrapix.View.Screenshot;

/// <summary>
/// The permanent screenshot screen. On <c>E_TakeScreenshot</c> with a camera it reads the finished
/// frame (the world and its screens, without the toasts drawn over it), lays the watermark into the
/// picture (so the window never shows it), and saves it into the gallery. Shots run one at a time:
/// a second request waits for the first to be written, so both are kept. Waits use real time, so a
/// paused game still takes its shot.
/// </summary>
public class ScreenShotView : BaseView
{
    public const string PermissionAnswerSetting = "permission_answer";

    /// <summary>Lays the watermark into a shot; null for none.</summary>
    public bool WatermarkCanvas = true;
    public string screenShotText = "";
    public string screenShotTitle = "";
    public string ANDROID_GALLARY_PATH = "/storage/emulated/0/DCIM";

    private Camera _screenCamera;
    private Texture2D _lastPhotoTexture;
    private string _lastPhotoPath;
    private readonly Queue<Camera> _requests = new();
    private readonly PixelBuffer _pixels = new();
    private bool _running;

    public Texture2D GetLastPhotoTexture() => _lastPhotoTexture;
    public string GetLastPhotoPath() => _lastPhotoPath;

    /// <summary>Shots asked for and not yet saved (the running one included).</summary>
    public int PendingShots => _requests.Count + (_running ? 1 : 0);

    public void LoadView()
    {
        dispatcher.AddListener(EventGlobal.E_TakeScreenshot, (EventListener)OnTakeScreenshot);
        dispatcher.AddListener(EventGlobal.E_SaveScreenshot, (PlainListener)OnSaveScreenshot);
        ScreenshotModel.Text = texts?.GetText(screenShotText, false) ?? screenShotText;
        ScreenshotModel.Title = screenShotTitle;
        MediaOverlay.For(GameObject.World);
        ApplyPermissionSetting();
    }

    public void RemoveView()
    {
        dispatcher.RemoveListener(EventGlobal.E_TakeScreenshot, (EventListener)OnTakeScreenshot);
        dispatcher.RemoveListener(EventGlobal.E_SaveScreenshot, (PlainListener)OnSaveScreenshot);
    }

    private void OnTakeScreenshot(BusEvent e)
    {
        if (e?.data is not Camera cam)
        {
            Log.Error("cam == null TakeScreenshotEvent");
            return;
        }
        _requests.Enqueue(cam);
        if (_running) return;
        _running = true;
        StartCoroutine(CaptureAll());
    }

    // the last shot again, as the save event asks
    private void OnSaveScreenshot()
    {
        if (_lastPhotoTexture != null) StartCoroutine(PictureSaver.Save(_lastPhotoTexture, screenShotTitle, dispatcher, false, "Media_ScreenshotSaved"));
    }

    private IEnumerator CaptureAll()
    {
        try
        {
            while (_requests.Count > 0)
            {
                _screenCamera = _requests.Dequeue();
                yield return WaitForEndOfFrame.Instance;
                var picture = Capture();
                if (picture == null)
                {
                    Toasts.Show(Services.Localization.Language.Get("Media_SaveFailed"));
                    continue;
                }
                _lastPhotoTexture = picture;
                _lastPhotoPath = Path.Combine(MediaServices.Gallery.PicturesFolder, PictureSaver.BaseName(screenShotTitle) + ".png");
                yield return new WaitForSecondsRealtime(0.05f);
                var result = new SaveResult();
                yield return PictureSaver.Save(picture, screenShotTitle, dispatcher, false, "Media_ScreenshotSaved", result);
                if (result.Path == null) continue;
                _lastPhotoPath = result.Path;
                dispatcher.Dispatch(EventGlobal.E_ScreenshotPreview, picture);
            }
        }
        finally
        {
            _running = false;
            _screenCamera = null;
        }
    }

    /// <summary>The finished frame with the watermark, as an opaque picture; null (logged) when there are no pixels.</summary>
    private Texture2D Capture()
    {
        var renderer = GameObject.World.Backend.Renderer;
        if (!MediaServices.FrameSource.Read(renderer, _pixels))
        {
            Log.Error("Screenshot: the frame could not be read.");
            return null;
        }
        var (w, h) = (_pixels.Width, _pixels.Height);
        var rows = new byte[w * h * 4];
        Buffer.BlockCopy(_pixels.Pixels, 0, rows, 0, rows.Length);
        if (WatermarkCanvas) Watermark.Apply(rows, w, h);
        for (var i = 3; i < rows.Length; i += 4) rows[i] = 255;
        var texture = Texture2D.FromTopDownRows(w, h, rows);
        texture.Name = "Screenshot";
        return texture;
    }

    /// <summary>The "permission_answer" setting ("deny", "never") makes the desktop refuse permissions, to try those paths.</summary>
    private static void ApplyPermissionSetting()
    {
        if (MediaServices.RecorderLibrary is not DesktopRecorderLibrary library) return;
        library.Answer = (AppSettings.Get(PermissionAnswerSetting) ?? "").ToLowerInvariant() switch
        {
            "deny" => DesktopRecorderLibrary.Denied,
            "never" => DesktopRecorderLibrary.DeniedForGood,
            _ => DesktopRecorderLibrary.Granted,
        };
    }
}
