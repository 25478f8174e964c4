namespace Vondrapix.Engine.Mvcs;

/// <summary>One dispatch working through a sequenced binding.</summary>
internal sealed class CommandRun
{
    public CommandRun(CommandBinding binding, BusEvent evt)
    {
        Binding = binding;
        Event = evt;
    }

    public CommandBinding Binding { get; }
    public BusEvent Event { get; }

    /// <summary>Index of the next command to start.</summary>
    public int Next;

    public bool Ended;
}
