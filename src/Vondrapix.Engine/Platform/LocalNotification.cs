namespace Vondrapix.Engine.Platform;

/// <summary>A notification to show at a local time.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime);
