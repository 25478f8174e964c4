namespace Vondrapix.Engine.Platform;

/// <summary>Optional backend facts about the monitor the window is on.</summary>
public interface IDisplayInfo
{
    int MonitorWidth { get; }
    int MonitorHeight { get; }
}
