/*
 * Saves 1 under the content's flag key, which CheckContentOpenedCommand then reports as opened.
 */
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.OpenContent;

public class UnlockContentCommand : OpenContentCommand
{
    public override void Execute()
    {
        if (eventData?.data is not string id || id.Length == 0) return;
        CloudPrefs.SetInt(FlagKey(id), 1);
        CloudPrefs.Save();
    }
}
