namespace Vondrapix.ControllerCommands.ResoursePrefab;

/// <summary>Unbound variant of the open command: runs the model's Action only when a view was found.</summary>
public class InstantiateResoursePrefabCommand : InstantiateResourcePrefabCommand
{
    protected override bool ActionNeedsView => true;
}
