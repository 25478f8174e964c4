/*
 * Pins down the listener rules of UiEvent and UiEvent<T>: order, removal, exceptions and changes
 * made while invoking. Each test registers listeners that record into a local list or counter,
 * invokes the event and compares the record.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class UiEventTests
{
    [Fact]
    public void Persistent_listeners_run_first_and_survive_RemoveAllListeners()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        // The runtime listener is added first, so the expected order can only come from the kind
        // of listener.
        e.AddListener(() => calls.Add("runtime"));
        e.AddPersistentListener(() => calls.Add("persistent"));
        e.Invoke();
        Assert.Equal(new[] { "persistent", "runtime" }, calls);

        calls.Clear();
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(new[] { "persistent" }, calls);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_rest_still_run()
    {
        using var logs = new LogCapture();
        var seen = new List<int>();
        var e = new UiEvent<int>();
        e.AddPersistentListener(_ => throw new InvalidOperationException("broken listener"));
        e.AddListener(v => seen.Add(v));
        // Recording the negated value would make a failed removal visible as -7 in the list.
        void Remove(int v) => seen.Add(-v);
        e.AddListener(Remove);
        e.RemoveListener(Remove);
        e.Invoke(7);
        Assert.Equal(new[] { 7 }, seen);
        Assert.True(logs.ContainsPart("broken listener", LogLevel.Error));
    }

    [Fact]
    public void A_listener_added_during_invoke_runs_from_the_next_invoke()
    {
        var count = 0;
        var e = new UiEvent();
        // Every invoke adds one more counter: the first runs none of them, the second runs the one
        // added before it.
        e.AddListener(() => e.AddListener(() => count++));
        e.Invoke();
        Assert.Equal(0, count);
        e.Invoke();
        Assert.Equal(1, count);
    }
}
