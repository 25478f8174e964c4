/*
 * Stands in for the platform's recorder so that capture code can run without a device. A test
 * fills States before the code asks, reads Requests and Calls afterwards, and answers a permission
 * request by invoking Callback itself with the request code. No method creates a video, so a test
 * that needs one writes the file.
 */
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Tests.Media;

/// <summary>A recorder library that answers only when the test says so, and records what it was asked.</summary>
public sealed class FakeRecorderLibrary : IRecorderLibrary
{
    public readonly Dictionary<string, int> States = new();
    public readonly List<(string name, int code)> Requests = new();
    public readonly List<string> Calls = new();
    public Action<int, int> Callback;
    public int CallbackInits;

    /// <summary>
    /// A permission absent from States reads as 0, the same value the tests set for a microphone
    /// that is not allowed.
    /// </summary>
    public int GetPermissionState(string permissionName) => States.GetValueOrDefault(permissionName);
    public void RequestPermission(string permissionName, int requestCode) => Requests.Add((permissionName, requestCode));

    public void InitPermissionCallback(Action<int, int> callback)
    {
        // A later registration replaces the earlier one; the counter reveals repeated ones.
        Callback = callback;
        CallbackInits++;
    }

    public void SetupVideo(int width, int height, int bitRate, int frameRate) => Calls.Add($"setupVideo {width}x{height} {bitRate} {frameRate}");
    public void SetFileCachePath(string folder) => Calls.Add("setFileCachePath");
    public void SetCallback(string objectName, string methodName) => Calls.Add("setCallback");
    public void SetFileName(string name) => Calls.Add("setFileName " + name);
    public void PrepareRecorder() => Calls.Add("prepareRecorder");
    public void StartRecording() => Calls.Add("startRecording");
    public void StopRecording() => Calls.Add("stopRecording");
    public void CleanUpRecorder() => Calls.Add("cleanUpRecorder");
    /// <summary>
    /// Only the file name is kept, so the entry does not depend on the temporary folder.
    /// </summary>
    public void RefreshGallery(string path) => Calls.Add("refreshGallery " + Path.GetFileName(path));
}
