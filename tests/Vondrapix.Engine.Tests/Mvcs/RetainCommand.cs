namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Records, then stays retained until the test releases it.</summary>
public sealed class RetainCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Retain();
        Journal.Retained.Add(this);
    }
}
