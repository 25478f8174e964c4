/*
 * Checks how an event bus hands keyed events to listeners and bound commands. xUnit builds a new
 * test object, and so a new BusFixture, for each test case, and the fixture's bus, command binder,
 * journal and line list are shared by the listeners and commands of that case. A test adds
 * listeners or binds commands, dispatches, then reads the recorded lines straight away. This
 * relies on Dispatch doing its work before it returns, and it makes the order of the lines the
 * order of delivery.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public class EventBusTests
{
    private readonly BusFixture _f = new();

    /// <summary>
    /// Each row holds the bound or listened key, the dispatched key, and whether they match. E_X is
    /// 0 in both enums, so the OtherKey and plain 0 rows differ from TestKey.E_X only by type,
    /// while the last row shows that string keys are case-sensitive.
    /// </summary>
    public static TheoryData<object, object, bool> Keys => new()
    {
        { TestKey.E_X, TestKey.E_X, true },
        { TestKey.E_X, "E_X", false },
        { "E_X", TestKey.E_X, false },
        { TestKey.E_X, OtherKey.E_X, false },
        { TestKey.E_X, 0, false },
        { TestKey.E_X, TestKey.E_Y, false },
        { "E_X", "E_X", true },
        { "E_X", "e_x", false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_match_by_value_and_type(object listenedKey, object dispatchedKey, bool reaches)
    {
        _f.Bus.AddListener(listenedKey, _f.Listener("heard"));

        _f.Bus.Dispatch(dispatchedKey);

        Assert.Equal(reaches, _f.Lines.Count == 1);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Commands_are_found_by_the_same_key_rule(object boundKey, object dispatchedKey, bool runs)
    {
        _f.Commands.Bind(boundKey).To<RecordCommand>();

        _f.Bus.Dispatch(dispatchedKey);

        Assert.Equal(runs, _f.Lines.Count == 1);
    }

    [Fact]
    public void Bound_command_runs_before_listeners_and_all_see_the_same_event()
    {
        BusEvent heard = null;
        // The listener is added before the command is bound, so the expected order comes from the
        // bus running commands first and not from registration order.
        _f.Bus.AddListener(TestKey.E_X, evt =>
        {
            heard = evt;
            _f.Lines.Add("listener");
        });
        _f.Commands.Bind(TestKey.E_X).To<RecordCommand>();

        _f.Bus.Dispatch(TestKey.E_X, "payload");

        Assert.Equal(new[] { "RecordCommand:payload", "listener" }, _f.Lines);
        var command = (RecordCommand)_f.Journal.Instances[0];
        Assert.Same(heard, command.Event);
        Assert.Equal(TestKey.E_X, heard.Key);
        Assert.Same(_f.Bus, heard.Target);
        Assert.Equal("payload", heard.data);
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added_and_a_duplicate_is_kept_once()
    {
        var first = _f.Listener("first");
        _f.Bus.AddListener(TestKey.E_X, first);
        _f.Bus.AddListener(TestKey.E_X, _f.Listener("second"));
        // The repeated add must not move the listener either: if it went to the end, the lines
        // would be "second", "first".
        _f.Bus.AddListener(TestKey.E_X, first);

        _f.Bus.Dispatch(TestKey.E_X);

        Assert.Equal(new[] { "first", "second" }, _f.Lines);
    }

    [Fact]
    public void A_method_listener_is_found_and_removed_through_a_new_delegate_of_the_same_method()
    {
        var owner = new PlainCounter();
        // Each cast makes a new delegate object, so lookup and removal depend on delegate
        // equality, which compares target and method. That is why the same method on another
        // PlainCounter is not found.
        _f.Bus.AddListener(TestKey.E_X, (PlainListener)owner.Hit);

        Assert.True(_f.Bus.HasListener(TestKey.E_X, (PlainListener)owner.Hit));
        Assert.False(_f.Bus.HasListener(TestKey.E_X, (PlainListener)new PlainCounter().Hit));
        _f.Bus.Dispatch(TestKey.E_X);
        _f.Bus.RemoveListener(TestKey.E_X, (PlainListener)owner.Hit);
        _f.Bus.Dispatch(TestKey.E_X);

        Assert.Equal(1, owner.Hits);
        Assert.False(_f.Bus.HasListener(TestKey.E_X, (PlainListener)owner.Hit));
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_dispatch_take_effect_from_the_next_one()
    {
        var late = _f.Listener("late");
        var removed = _f.Listener("removed");
        // The changer is added first, so it removes a listener that is still waiting in the
        // current dispatch; that listener must run once more.
        _f.Bus.AddListener(TestKey.E_X, evt =>
        {
            _f.Lines.Add("changer");
            _f.Bus.AddListener(TestKey.E_X, late);
            _f.Bus.RemoveListener(TestKey.E_X, removed);
        });
        _f.Bus.AddListener(TestKey.E_X, removed);

        _f.Bus.Dispatch(TestKey.E_X);
        Assert.Equal(new[] { "changer", "removed" }, _f.Lines);

        // In the second round the changer adds "late" again and removes a listener that is already
        // gone; neither may alter the result.
        _f.Lines.Clear();
        _f.Bus.Dispatch(TestKey.E_X);
        Assert.Equal(new[] { "changer", "late" }, _f.Lines);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_next_listener_still_runs()
    {
        using var log = new LogCapture();
        _f.Bus.AddListener(TestKey.E_X, (PlainListener)(() => throw new InvalidOperationException("listener broke")));
        _f.Bus.AddListener(TestKey.E_X, _f.Listener("after"));

        _f.Bus.Dispatch(TestKey.E_X);

        Assert.Equal(new[] { "after" }, _f.Lines);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error
            && e.Message.Contains("InvalidOperationException") && e.Message.Contains("listener broke"));
    }

    [Fact]
    public void A_listener_can_dispatch_and_the_inner_event_completes_inside_it()
    {
        _f.Bus.AddListener(TestKey.E_X, evt =>
        {
            // "outer second" must wait for the nested dispatch to finish. The line "inner inner"
            // is the fixed prefix followed by the payload.
            _f.Lines.Add("outer start");
            _f.Bus.Dispatch(TestKey.E_Y, "inner");
            _f.Lines.Add("outer end");
        });
        _f.Bus.AddListener(TestKey.E_X, _f.Listener("outer second"));
        _f.Bus.AddListener(TestKey.E_Y, evt => _f.Lines.Add($"inner {evt.data}"));

        _f.Bus.Dispatch(TestKey.E_X);

        Assert.Equal(new[] { "outer start", "inner inner", "outer end", "outer second" }, _f.Lines);
    }

    [Fact]
    public void A_listener_can_dispatch_its_own_key_and_each_level_gets_its_own_event()
    {
        var seen = new List<object>();
        _f.Bus.AddListener(TestKey.E_X, evt =>
        {
            var n = (int)evt.data;
            // The value is stored after the nested call returns, so payload 2 goes down through 1
            // to 0 and is stored as 0, 1, 2. Rereading evt.data at that point shows that the inner
            // dispatch left the outer event unchanged.
            if (n > 0) _f.Bus.Dispatch(TestKey.E_X, n - 1);
            seen.Add(evt.data);
        });

        _f.Bus.Dispatch(TestKey.E_X, 2);

        Assert.Equal(new object[] { 0, 1, 2 }, seen);
    }
}
