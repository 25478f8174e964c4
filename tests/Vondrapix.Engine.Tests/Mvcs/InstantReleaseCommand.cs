namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Retains, then releases before Execute returns (a callback that answered at once).</summary>
public sealed class InstantReleaseCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Retain();
        Release();
    }
}
