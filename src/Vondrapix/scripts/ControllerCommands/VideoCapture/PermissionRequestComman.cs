/*
 * Asks for the camera and then the microphone in a coroutine, and starts over with fresh answers
 * until one pass finds both allowed. Execute retains the command before the coroutine starts, and
 * the release comes only after the loop, so a refusal keeps the command retained and asking.
 */
using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Services.Permissions;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>Asks for camera and microphone until both are held (not bound to an event). The desktop lists no devices.</summary>
public class PermissionRequestComman : BaseCommand
{
    public override void Execute()
    {
        Retain();
        Executer.Execute(Ask());
    }

    private IEnumerator Ask()
    {
        while (true)
        {
            var camera = new PermissionAnswer();
            yield return PermissionManager.Ensure(Permission.CAMERA, camera);
            Log.Info(camera.Allowed ? "webcam found" : "webcam not found");
            yield return null;
            var microphone = new PermissionAnswer();
            yield return PermissionManager.Ensure(Permission.RECORD_AUDIO, microphone);
            Log.Info(microphone.Allowed ? "Microphone found" : "Microphone not found");
            yield return null;
            if (camera.Allowed && microphone.Allowed) break;
        }
        Release();
    }
}
