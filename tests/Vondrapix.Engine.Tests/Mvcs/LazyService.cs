using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Counts how many were made; asks for the bus to show it gets injected.</summary>
public sealed class LazyService
{
    public static int Created;

    public LazyService() => Created++;

    [Inject] public EventBus Bus { get; set; }
    [Inject] public LazyService Self { get; set; }
}
