namespace Vondrapix.Services.Clock;

/// <summary>The wall clock, behind an interface so tests can move time.</summary>
public interface IWallClock
{
    /// <summary>Current time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Current local time.</summary>
    DateTime Now { get; }
}
