/*
 * Records and retains itself before throwing, so the failure comes while it is retained.
 */
namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class ThrowCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Retain();
        throw new InvalidOperationException("command broke");
    }
}
