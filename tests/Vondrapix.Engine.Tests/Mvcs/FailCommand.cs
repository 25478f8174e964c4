/*
 * Records its run before failing, so tests can see it started.
 */
namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class FailCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Fail();
    }
}
