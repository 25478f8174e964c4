/*
 * Drives a headless world through focus, minimise and low-memory changes and checks which notices
 * come out and in what order. A test sets flags on the backend, runs frames, then compares
 * `_calls`. Both the NoticeProbe behaviours and the static Application handlers write into that
 * one list, so it shows the order between them as well as within each group. The Application state
 * is static and outlives a test, so it is reset on both sides of each one.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Platform;

public class ApplicationNoticeTests : IDisposable
{
    private readonly List<string> _calls = new();
    private readonly HeadlessBackend _backend = new();
    private readonly World _world;

    public ApplicationNoticeTests()
    {
        // Has to come before the subscriptions below, so that they are added to a fresh state and
        // stay in place for the test.
        Application.ResetNotices();
        _world = new World(_backend);
        Application.FocusChanged += f => _calls.Add($"App.Focus({f})");
        Application.PauseChanged += p => _calls.Add($"App.Pause({p})");
    }

    public void Dispose()
    {
        _world.Dispose();
        Application.ResetNotices();
    }

    /// <summary>
    /// Calls is null until the line after AddComponent, so a notice delivered while the component
    /// is being added would throw in the probe.
    /// </summary>
    private NoticeProbe Probe(string name)
    {
        var probe = new GameObject(name).AddComponent<NoticeProbe>();
        probe.Calls = _calls;
        return probe;
    }

    [Fact]
    public void Minimising_loses_focus_then_pauses_and_restoring_resumes_then_regains_focus_behaviours_first_in_order()
    {
        Probe("A");
        Probe("B");
        _world.RunFrame();

        // Both flags change before one frame. IsMinimized is set first, yet the focus loss is
        // reported first, so the order comes from the engine and not from these assignments.
        _backend.IsMinimized = true;
        _backend.HasFocus = false;
        _world.RunFrame();
        // Nothing changed since the last frame, so this one must add no entries: notices follow
        // changes, not states.
        _world.RunFrame();
        Assert.Equal(new[] { "A.Focus(False)", "B.Focus(False)", "App.Focus(False)", "A.Pause(True)", "B.Pause(True)", "App.Pause(True)" }, _calls);
        Assert.True(Application.IsPaused);
        Assert.False(Application.IsFocused);

        _calls.Clear();
        _backend.IsMinimized = false;
        _backend.HasFocus = true;
        _world.RunFrame();
        Assert.Equal(new[] { "A.Pause(False)", "B.Pause(False)", "App.Pause(False)", "A.Focus(True)", "B.Focus(True)", "App.Focus(True)" }, _calls);
        Assert.False(Application.IsPaused);
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void Losing_focus_alone_does_not_pause_and_skips_disabled_behaviours_and_survives_a_throwing_one()
    {
        using var log = new LogCapture();
        // The probe records before it throws, so "Thrower" still appears in the expected list.
        Probe("Thrower").Throw = true;
        Probe("Off").Enabled = false;
        Probe("On");
        _world.RunFrame();

        _backend.HasFocus = false;
        _world.RunFrame();
        Assert.Equal(new[] { "Thrower.Focus(False)", "On.Focus(False)", "App.Focus(False)" }, _calls);
        Assert.Contains(log.Entries, e => e.Message.Contains("OnApplicationFocus"));
    }

    [Fact]
    public void A_throwing_static_handler_does_not_stop_the_others()
    {
        using var log = new LogCapture();
        // Subscribed between the constructor's handler and the "Late" one, so a "Late" entry
        // proves that the calls go on past the exception.
        Application.FocusChanged += _ => throw new InvalidOperationException("boom");
        Application.FocusChanged += f => _calls.Add($"Late.Focus({f})");
        _backend.HasFocus = false;
        _world.RunFrame();
        Assert.Equal(new[] { "App.Focus(False)", "Late.Focus(False)" }, _calls);
    }

    [Theory]
    [InlineData(1L, 1)] // any process is above one byte: told once, not every second
    [InlineData(0L, 0)] // the watch is off
    [InlineData(long.MaxValue, 0)]
    public void The_low_memory_notice_comes_once_per_crossing_of_the_threshold(long threshold, int expected)
    {
        using var log = new LogCapture();
        var notices = 0;
        Application.LowMemory += () => notices++;
        Application.LowMemoryThresholdBytes = threshold;
        for (var i = 0; i < 120; i++) _world.RunFrame(); // four seconds at 30 frames a second
        Assert.Equal(expected, notices);
    }

    [Fact]
    public void The_low_memory_notice_can_be_raised_by_hand()
    {
        using var log = new LogCapture();
        var notices = 0;
        // Subscribed first, so the count of 1 below shows that the second handler still ran.
        Application.LowMemory += () => throw new InvalidOperationException("boom");
        Application.LowMemory += () => notices++;
        Application.RaiseLowMemory();
        Assert.Equal(1, notices);
        Assert.Contains(log.Entries, e => e.Message.Contains("Low memory notice"));
    }
}
