using System.Collections;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>Holds the start-up sequence open for one more frame.</summary>
public class RetainFewSecondsCommand : BaseCommand
{
    public override void Execute()
    {
        Retain();
        Executer.Execute(WaitAndRelease());
    }

    private IEnumerator WaitAndRelease()
    {
        yield return null;
        Release();
    }
}
