/*
 * Base of the recording commands; GetType gives the runtime class, so a subclass calling
 * base.Execute records its own name.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Writes "ClassName" (or "ClassName:data") to the journal.</summary>
public class RecordCommand : Command
{
    [Inject] public CommandJournal Journal { get; set; }
    [Inject] public BusEvent Event { get; set; }

    public override void Execute() =>
        Journal.Record(this, data == null ? GetType().Name : $"{GetType().Name}:{data}");
}
