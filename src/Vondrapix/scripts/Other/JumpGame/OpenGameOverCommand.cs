/*
 * Asks the dispatcher to create the game-over screen and passes the event's data along, or null
 * when there is no event.
 */
using Vondrapix.ControllerCommands;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Models;

namespace Vondrapix.Other.JumpGame;

/// <summary>Opens the game-over screen with the death's payload.</summary>
public class OpenGameOverCommand : BaseCommand
{
    public override void Execute() =>
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIJumperGameOver, eventData?.data));
}
