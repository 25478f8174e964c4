using Vondrapix.ControllerCommands.VideoCapture;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.View.Screenshot;

/// <summary>
/// The desktop's capture keys: F12 takes a screenshot of what the window shows, F10 starts and stops
/// a recording, Shift+F10 cancels it.
/// Lifecycle: Update reads the keys every frame (paused games too).
/// </summary>
public class MediaKeysBehaviour : Behaviour
{
    protected override void Update()
    {
        var input = GameObject.World.Input;
        if (input.GetKeyDown(KeyCode.F12)) MainContextView.DispatchStrangeEvent(EventGlobal.E_TakeScreenshot, FrontCamera());
        if (!input.GetKeyDown(KeyCode.F10)) return;
        if (input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift))
        {
            MainContextView.DispatchStrangeEvent(EventGlobal.E_CancelVideoCapture);
            return;
        }
        var recorder = RecorderObject.Find<ScreenRecordingManager>();
        var recording = recorder != null && recorder.State == RecorderState.Recording;
        MainContextView.DispatchStrangeEvent(recording ? EventGlobal.E_StopVideoCapture : EventGlobal.E_StartVideoCapture);
    }

    /// <summary>The camera drawn last (highest depth): the one in front.</summary>
    private Camera FrontCamera()
    {
        Camera front = null;
        foreach (var cam in GameObject.World.Cameras)
            if (cam.IsActiveAndEnabled && (front == null || cam.Depth >= front.Depth)) front = cam;
        return front;
    }
}
