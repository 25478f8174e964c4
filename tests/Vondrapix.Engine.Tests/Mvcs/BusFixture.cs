using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>A bus with a command binder and an injector that offers the journal.</summary>
public sealed class BusFixture
{
    public BusFixture()
    {
        Injector.Bind<CommandJournal>().ToValue(Journal);
        Injector.Bind<EventBus>().ToValue(Bus);
        Commands = new CommandBinder(Bus, Injector);
    }

    public EventBus Bus { get; } = new();
    public InjectionBinder Injector { get; } = new();
    public CommandBinder Commands { get; }
    public CommandJournal Journal { get; } = new();

    public List<string> Lines => Journal.Lines;

    /// <summary>A listener that writes its name to the journal.</summary>
    public EventListener Listener(string name) => evt => Journal.Lines.Add(name);
}
