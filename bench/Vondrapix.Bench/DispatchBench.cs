/*
 * Times a single dispatch on an EventBus along two paths. Setup wires the bus, injector and
 * command binder once, and both benchmarks share that bus, the enum key choosing between the bound
 * receivers and none.
 */
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Bench;

/// <summary>Cost of one event: to a pooled command plus three listeners, and to a key nobody hears.</summary>
[MemoryDiagnoser]
public class DispatchBench
{
    private enum Key { Bound, Unheard }

    private EventBus _bus;
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        var injector = new InjectionBinder();
        _bus = new EventBus();
        // CountCommand has an injected EventBus property, so the bus is bound as a ready value
        // before anything is dispatched.
        injector.Bind<EventBus>().ToValue(_bus);
        var commands = new CommandBinder(_bus, injector);
        commands.Bind(Key.Bound).Pooled().To<CountCommand>();
        _bus.AddListener(Key.Bound, (EventListener)(_ => _heard++));
        _bus.AddListener(Key.Bound, (PlainListener)(() => _heard++));
        // Adds 1 for the "payload" string, so one bound dispatch raises _heard by 3 across the
        // listeners.
        _bus.AddListener(Key.Bound, (EventListener)(e => _heard += e.data == null ? 0 : 1));
    }

    [Benchmark]
    public void PooledCommandAndThreeListeners() => _bus.Dispatch(Key.Bound, "payload");

    [Benchmark]
    public void NoReceivers() => _bus.Dispatch(Key.Unheard);

    private sealed class CountCommand : Command
    {
        [Inject] public EventBus Bus { get; set; }
        [Inject] public BusEvent Event { get; set; }

        public override void Execute()
        {
            if (Event.data != null && Bus != null) sequenceId++;
        }
    }
}
