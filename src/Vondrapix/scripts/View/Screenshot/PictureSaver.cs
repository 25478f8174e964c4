using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Services.Localization;
using Vondrapix.Services.Permissions;

namespace Vondrapix.View.Screenshot;

/// <summary>
/// Saves a finished picture into the gallery: asks for the storage permissions and waits for the
/// answers, encodes and writes off the main thread under a name that is never taken twice (title,
/// time, "_2"...), and only after the file is there publishes it as the last photo. Every outcome
/// ends in a toast; a failure publishes and shares nothing. With <c>share</c> the share popup follows.
/// </summary>
public static class PictureSaver
{
    public const string TimeFormat = "yyyy-MM-dd_HH-mm-ss";

    /// <summary>Clock of the file names; tests pin it.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>"{title}{time}": the name of a picture saved now, without extension or characters a file name cannot hold.</summary>
    public static string BaseName(string title)
    {
        var name = string.Format("{0}{1}", title ?? "", Now().ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var c in Path.GetInvalidFileNameChars()) name = name.Replace(c, '_');
        return name;
    }

    /// <summary>
    /// Save a finished painting and offer it in the share popup, as a routine of <paramref name="host"/>
    /// (the colouring screen's Download); the result fills in when the save has ended.
    /// </summary>
    public static SaveResult SaveAndShare(Engine.Scene.Behaviour host, Texture2D picture, string title, EventBus dispatcher)
    {
        var result = new SaveResult();
        host.StartCoroutine(Save(picture, title, dispatcher, true, "Media_PictureSaved", result));
        return result;
    }

    /// <summary>The routine; <paramref name="result"/> receives the path written, or stays null on failure.</summary>
    public static IEnumerator Save(Texture2D picture, string title, EventBus dispatcher, bool share, string savedKey, SaveResult result = null)
    {
        result ??= new SaveResult();
        if (picture == null)
        {
            Fail(result, "no picture to save");
            yield break;
        }
        var baseName = BaseName(title);

        var read = new PermissionAnswer();
        yield return PermissionManager.Ensure(Permission.READ_EXTERNAL_STORAGE, read);
        var write = new PermissionAnswer();
        yield return PermissionManager.Ensure(Permission.WRITE_EXTERNAL_STORAGE, write);
        if (!write.Allowed)
        {
            Log.Warning($"Picture '{baseName}' not saved: storage permission {write.Status}.");
            result.Done = true;
            Toasts.Show(Language.Get("Media_NoStoragePermission"));
            yield break;
        }

        var encode = PngCodec.EncodeAsync(picture);
        while (!encode.IsCompleted) yield return null;
        var bytes = encode.Result;
        if (bytes == null)
        {
            Fail(result, "the picture could not be encoded");
            yield break;
        }
        var gallery = MediaServices.Gallery;
        var write2 = Task.Run(() => gallery.SavePicture(bytes, baseName));
        while (!write2.IsCompleted) yield return null;
        var path = write2.IsFaulted ? null : write2.Result;
        if (path == null || !File.Exists(path))
        {
            Fail(result, write2.Exception?.GetBaseException().Message ?? "the gallery did not take it");
            yield break;
        }

        ScreenshotModel.Photo = picture;
        ScreenshotModel.PhotoPath = path;
        result.Path = path;
        result.Done = true;
        Log.Info("OnSaveAndShare" + path);
        Toasts.Show(Language.Get(savedKey));
        if (share) dispatcher?.Dispatch(EventGlobal.E_DoShare);
    }

    private static void Fail(SaveResult result, string why)
    {
        Log.Error("Picture not saved: " + why);
        result.Done = true;
        Toasts.Show(Language.Get("Media_SaveFailed"));
    }

    public static void ResetStatics() => Now = () => DateTime.Now;
}
