/*
 * Answers through the model's callback whether the content's flag in CloudPrefs is above zero; a
 * flag never saved reads as 0 and answers false.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.OpenContent;

public class CheckContentOpenedCommand : OpenContentCommand
{
    public override void Execute()
    {
        if (eventData?.data is not CheckOpenContentModel model)
        {
            Log.Error("Check model is null");
            return;
        }
        // An empty id returns without calling back, so the caller gets no answer.
        if (model.CheckOpenedAction == null || string.IsNullOrEmpty(model.ContentId)) return;
        model.CheckOpenedAction(CloudPrefs.GetInt(FlagKey(model.ContentId), 0) > 0);
    }
}
