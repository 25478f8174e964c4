namespace Vondrapix.Engine.Mvcs;

/// <summary>A listener that receives the event record.</summary>
public delegate void EventListener(BusEvent evt);
