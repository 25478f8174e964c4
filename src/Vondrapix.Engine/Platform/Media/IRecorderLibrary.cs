namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// The phone's recorder and permission library, as the app calls it. Permission states and answers
/// are integers: 1 granted, -1 denied for good, anything else denied. The callback gets
/// (request number, answer) on the main thread.
/// </summary>
public interface IRecorderLibrary
{
    int GetPermissionState(string permissionName);
    void RequestPermission(string permissionName, int requestCode);
    void InitPermissionCallback(Action<int, int> callback);

    void SetupVideo(int width, int height, int bitRate, int frameRate);
    void SetFileCachePath(string folder);
    void SetCallback(string objectName, string methodName);
    void SetFileName(string name);
    void PrepareRecorder();
    void StartRecording();

    /// <summary>Stops; the finished video appears at the cache folder joined with the file name, later.</summary>
    void StopRecording();
    void CleanUpRecorder();
    void RefreshGallery(string path);
}
