using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.EventTracking;

/// <summary>Creates the push-messaging object once per run.</summary>
public class InitCloudMessagingCommand : BaseCommand
{
    public const string ObjectName = "FirebaseCloudMessaging";
    public const string TemplatePath = "Prefabs/Firebase/FirebaseCloudMessaging";

    public override void Execute()
    {
        if (GameObject.Find(ObjectName) != null)
        {
            Log.Error("Object FirebaseCloudMessaging is exist");
            return;
        }
        var go = GameResources.Instantiate(TemplatePath);
        if (go == null) return;
        go.Name = ObjectName;
        // the engine keeps no unreferenced assets around, so there is nothing to release here
    }
}
