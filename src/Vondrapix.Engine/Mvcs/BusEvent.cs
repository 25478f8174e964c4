namespace Vondrapix.Engine.Mvcs;

/// <summary>What a receiver of one dispatch gets: the key, the bus that sent it and the payload.</summary>
public sealed class BusEvent
{
    public object Key;
    public object Target;
    public object data;

    public override string ToString() => $"BusEvent({EventBus.KeyName(Key)})";
}
