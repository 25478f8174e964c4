using Vondrapix.Services.Clock;

namespace Vondrapix.Tests.Map;

/// <summary>A wall clock that stands still until a test moves it.</summary>
public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow { get; set; }

    public DateTime Now => UtcNow.ToLocalTime();

    public void Advance(TimeSpan by) => UtcNow += by;
}
