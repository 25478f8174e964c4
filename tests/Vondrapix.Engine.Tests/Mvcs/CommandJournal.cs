using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>What the test commands saw, in order; bound as a value so commands get it injected.</summary>
public sealed class CommandJournal
{
    public List<string> Lines { get; } = new();
    public List<Command> Instances { get; } = new();
    public List<Command> Retained { get; } = new();

    public void Record(Command command, string line)
    {
        Lines.Add(line);
        Instances.Add(command);
    }
}
