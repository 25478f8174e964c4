namespace Vondrapix.ControllerCommands.OpenContent;

/// <summary>Content flags: content id + "_open" holds 1 through CloudPrefs once the item is unlocked.</summary>
public abstract class OpenContentCommand : BaseCommand
{
    public const string OpenSuffix = "_open";

    protected static string FlagKey(string contentId) => contentId + OpenSuffix;
}
