using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.ResoursePrefab;

/// <summary>Unbound variant of the close command: renames the object "destroy" and destroys it at once.</summary>
public class DestroyResoursePrefabCommand : BaseCommand
{
    public override void Execute()
    {
        var target = DestroyResourcePrefabCommand.FindTarget(eventData?.data);
        if (target.Found)
        {
            target.Object.Name = "destroy";
            EngineObject.Destroy(target.Object);
        }
        if (target.Valid) Log.Info("DestroyResoursePrefabCommand end");
    }
}
