/*
 * Instantiates the recorder prefab and gives it the name by which RecorderObject.Find looks it up.
 * If an active object already bears that name, the command logs and returns, so a second run adds
 * no second recorder.
 */
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>Creates the recorder object once (not bound to an event).</summary>
public class InitVideoCaptureCommand : BaseCommand
{
    public override void Execute()
    {
        if (GameObject.Find(RecorderObject.Name) != null)
        {
            Log.Error("Object VideoCapture is exist");
            return;
        }
        var go = GameResources.Instantiate(UIScreenResourcePath.VideoCapture);
        if (go != null) go.Name = RecorderObject.Name;
        Engine.Platform.Application.UnloadUnusedAssets();
    }
}
