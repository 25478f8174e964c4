using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>With an int payload n &gt; 0, dispatches its own key again with n - 1 from inside Execute.</summary>
public sealed class ReentrantCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        if (data is int n && n > 0) ((EventBus)Event.Target).Dispatch(Event.Key, n - 1);
    }
}
