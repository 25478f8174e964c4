/*
 * Passes the binding step to a callback and counts how often it runs. The callback receives this
 * context, so it can reach the binders.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>A context whose bindings come from the test.</summary>
public sealed class TestContext : Context
{
    private readonly Action<TestContext> _map;

    /// <summary>
    /// _map is assigned after the base constructor returns, so the callback can only take effect
    /// from a later call such as Start.
    /// </summary>
    public TestContext(ContextView view, Action<TestContext> map = null) : base(view) => _map = map;

    public int MapCalls { get; private set; }

    protected override void mapBindings()
    {
        MapCalls++;
        _map?.Invoke(this);
    }
}
