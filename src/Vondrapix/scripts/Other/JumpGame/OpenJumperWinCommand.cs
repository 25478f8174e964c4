/*
 * Asks the dispatcher to create the win screen and passes the event's data along, or null when
 * there is no event.
 */
using Vondrapix.ControllerCommands;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Models;

namespace Vondrapix.Other.JumpGame;

/// <summary>Opens the win screen with the win's payload.</summary>
public class OpenJumperWinCommand : BaseCommand
{
    public override void Execute() =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIJumperWin, eventData?.data));
}
