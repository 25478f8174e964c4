namespace Vondrapix.Engine.Mvcs;

/// <summary>Keys the framework dispatches itself.</summary>
public enum ContextEvent
{
    /// <summary>Sent once by <see cref="Context.Start"/>, after the bindings are mapped.</summary>
    StartEvent,
}
