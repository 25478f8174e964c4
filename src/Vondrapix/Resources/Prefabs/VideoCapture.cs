using Vondrapix.ControllerCommands.VideoCapture;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs;

/// <summary>The recorder object: the screen recorder (its finished videos copied into the user's Videos) beside the native path.</summary>
public static class VideoCapture
{
    [Template("Prefabs/VideoCapture")]
    public static GameObject Build()
    {
        var go = new GameObject("VideoCapture");
        var recorder = go.AddComponent<ScreenRecordingManager>();
        recorder.SaveToGalleryWhenDone = true;
        go.AddComponent<Capture>();
        return go;
    }
}
