namespace Vondrapix.Engine.Platform;

/// <summary>A channel local notifications are sent on; importance 3 is the platform's default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);
