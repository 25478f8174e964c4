namespace Vondrapix.Engine.Mvcs;

/// <summary>A listener that only needs to know the event happened.</summary>
public delegate void PlainListener();
