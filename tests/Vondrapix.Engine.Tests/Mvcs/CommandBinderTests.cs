/*
 * Checks how events on the bus run the commands bound to them: once or repeatedly, in sequence or
 * not, with new or pooled objects. A test binds TestKey.E_X through the fixture, dispatches it and
 * reads the journal, where commands leave their name with the event's data, and their own object.
 * A retained command holds up its sequence until it is released or fails, which tests do through
 * Journal.Retained. Lines and objects are in run order, so indexes count runs over the whole test,
 * not per dispatch.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Mvcs;

public class CommandBinderTests
{
    /// <summary>
    /// xUnit makes a new test class object for each test, so no binding or journal line carries
    /// over.
    /// </summary>
    private readonly BusFixture _f = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_once_binding_runs_its_commands_in_order_on_the_first_dispatch_only(bool inSequence)
    {
        var binding = _f.Commands.Bind(TestKey.E_X).Once().To<RecordCommand>().To<SecondCommand>();
        // Set after the commands were added, so a binding must accept its mode late as well.
        if (inSequence) binding.InSequence();

        _f.Bus.Dispatch(TestKey.E_X, 1);
        _f.Bus.Dispatch(TestKey.E_X, 2);

        Assert.Equal(new[] { "RecordCommand:1", "SecondCommand:1" }, _f.Lines);
        Assert.False(_f.Commands.IsBound(TestKey.E_X));
    }

    [Fact]
    public void A_once_binding_is_not_run_again_by_a_dispatch_from_inside_its_own_command()
    {
        // ReentrantCommand dispatches its own key again with a number one lower. A single line in
        // the journal shows that the binding was already spent while its command ran.
        _f.Commands.Bind(TestKey.E_X).Once().To<ReentrantCommand>();

        _f.Bus.Dispatch(TestKey.E_X, 3);

        Assert.Equal(new[] { "ReentrantCommand:3" }, _f.Lines);
    }

    [Fact]
    public void A_binding_that_is_not_once_runs_on_every_dispatch()
    {
        _f.Commands.Bind(TestKey.E_X).InSequence().To<RecordCommand>();

        _f.Bus.Dispatch(TestKey.E_X, 1);
        _f.Bus.Dispatch(TestKey.E_X, 2);

        Assert.Equal(new[] { "RecordCommand:1", "RecordCommand:2" }, _f.Lines);
        Assert.True(_f.Commands.IsBound(TestKey.E_X));
    }

    [Fact]
    public void A_retained_command_holds_the_sequence_until_a_later_call_releases_it_and_releasing_twice_changes_nothing()
    {
        _f.Commands.Bind(TestKey.E_X).InSequence().Once().To<RecordCommand>().To<RetainCommand>().To<SecondCommand>();

        _f.Bus.Dispatch(TestKey.E_X);
        Assert.Equal(new[] { "RecordCommand", "RetainCommand" }, _f.Lines);
        Assert.True(_f.Journal.Retained[0].IsRetained);
        // The once binding is spent although its sequence is still waiting, so this dispatch adds
        // no line.
        _f.Bus.Dispatch(TestKey.E_X);
        Assert.Equal(2, _f.Lines.Count);

        var retained = _f.Journal.Retained[0];
        retained.Release();
        retained.Release();

        Assert.Equal(new[] { "RecordCommand", "RetainCommand", "SecondCommand" }, _f.Lines);
        Assert.False(_f.Commands.IsBound(TestKey.E_X));
    }

    [Fact]
    public void A_command_released_before_its_Execute_returns_lets_the_next_run_once()
    {
        // The release comes while Execute is still running; a sequence that moved on both then and
        // at the return would run SecondCommand twice.
        _f.Commands.Bind(TestKey.E_X).InSequence().Pooled().To<InstantReleaseCommand>().To<SecondCommand>();

        _f.Bus.Dispatch(TestKey.E_X);
        _f.Bus.Dispatch(TestKey.E_X);

        Assert.Equal(new[] { "InstantReleaseCommand", "SecondCommand", "InstantReleaseCommand", "SecondCommand" }, _f.Lines);
        // The journal holds two objects per dispatch, so 0 and 2 are the first command of both
        // runs, served from the pool.
        Assert.Same(_f.Journal.Instances[0], _f.Journal.Instances[2]);
    }

    [Fact]
    public void A_retained_command_released_in_a_later_frame_starts_the_next_then()
    {
        using var world = new World(new HeadlessBackend());
        _f.Commands.Bind(TestKey.E_X).InSequence().To<RetainCommand>().To<SecondCommand>();

        _f.Bus.Dispatch(TestKey.E_X);
        world.RunFrame();
        Assert.Equal(new[] { "RetainCommand" }, _f.Lines);

        // Releases from inside a frame; the frame before has shown that passing time alone doesn't
        // move the sequence on.
        world.AtFrameEnd(() => _f.Journal.Retained[0].Release());
        world.RunFrame();

        Assert.Equal(new[] { "RetainCommand", "SecondCommand" }, _f.Lines);
    }

    [Fact]
    public void Each_dispatch_runs_its_own_sequence_while_an_earlier_one_waits()
    {
        _f.Commands.Bind(TestKey.E_X).InSequence().Pooled().To<RetainCommand>().To<SecondCommand>();

        _f.Bus.Dispatch(TestKey.E_X, "a");
        _f.Bus.Dispatch(TestKey.E_X, "b");
        // Released in reverse order: b finishes first, while a keeps its own place and data.
        _f.Journal.Retained[1].Release();
        _f.Journal.Retained[0].Release();

        Assert.Equal(new[] { "RetainCommand:a", "RetainCommand:b", "SecondCommand:b", "SecondCommand:a" }, _f.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_command_is_logged_and_the_next_command_and_the_listeners_still_run(bool inSequence)
    {
        using var log = new LogCapture();
        var binding = _f.Commands.Bind(TestKey.E_X).To<ThrowCommand>().To<SecondCommand>();
        if (inSequence) binding.InSequence();
        _f.Bus.AddListener(TestKey.E_X, _f.Listener("listener"));

        _f.Bus.Dispatch(TestKey.E_X);

        // The listener's line comes last: the exception must stop neither the rest of the binding
        // nor the dispatch itself.
        Assert.Equal(new[] { "ThrowCommand", "SecondCommand", "listener" }, _f.Lines);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("ThrowCommand")
            && e.Message.Contains("InvalidOperationException") && e.Message.Contains("command broke"));
        Assert.False(_f.Journal.Instances[0].IsRetained);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_command_stops_its_sequence_with_a_warning_naming_it(bool failLater)
    {
        using var log = new LogCapture();
        var binding = _f.Commands.Bind(TestKey.E_X).InSequence().Once();
        if (failLater) binding.To<RetainCommand>();
        else binding.To<FailCommand>();
        binding.To<SecondCommand>();

        _f.Bus.Dispatch(TestKey.E_X);
        // RetainCommand is failed from here, after the dispatch has returned; FailCommand has
        // failed during the dispatch.
        if (failLater) _f.Journal.Retained[0].Fail();

        var name = failLater ? nameof(RetainCommand) : nameof(FailCommand);
        Assert.Equal(new[] { name }, _f.Lines);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(name));
        // A sequence that ends in failure still uses up a once binding.
        Assert.False(_f.Commands.IsBound(TestKey.E_X));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Sequential_events_reuse_a_pooled_object_and_never_reuse_an_unpooled_one(bool pooled, bool same)
    {
        var binding = _f.Commands.Bind(TestKey.E_X).To<RecordCommand>();
        if (pooled) binding.Pooled();

        _f.Bus.Dispatch(TestKey.E_X, "a");
        _f.Bus.Dispatch(TestKey.E_X, "b");

        Assert.Equal(new[] { "RecordCommand:a", "RecordCommand:b" }, _f.Lines);
        // The first command has finished before the second dispatch, so its object is free to be
        // used again if pooled.
        Assert.Equal(same, ReferenceEquals(_f.Journal.Instances[0], _f.Journal.Instances[1]));
    }

    [Fact]
    public void A_pooled_object_still_retained_is_not_handed_to_another_event_until_released()
    {
        _f.Commands.Bind(TestKey.E_X).Pooled().To<RetainCommand>();

        _f.Bus.Dispatch(TestKey.E_X, "a");
        _f.Bus.Dispatch(TestKey.E_X, "b");
        var (first, second) = (_f.Journal.Instances[0], _f.Journal.Instances[1]);
        Assert.NotSame(first, second);
        // The second dispatch would have overwritten this if both events shared one object.
        Assert.Equal("a", first.data);

        first.Release();
        _f.Bus.Dispatch(TestKey.E_X, "c");

        // The release made the first object free, so c takes it and replaces its data, while b's
        // object is still held and unchanged.
        Assert.Same(first, _f.Journal.Instances[2]);
        Assert.Equal("c", first.data);
        Assert.Equal("b", second.data);

        _f.Bus.Dispatch(TestKey.E_X, "d");
        // Both earlier objects are retained by now, so d needs another.
        Assert.NotSame(first, _f.Journal.Instances[3]);
        Assert.Equal("c", first.data);
    }

    [Fact]
    public void An_event_dispatched_from_inside_a_pooled_command_gets_another_object()
    {
        _f.Commands.Bind(TestKey.E_X).Pooled().To<ReentrantCommand>();

        // The event with 2 dispatches 1, which dispatches 0. The outer commands are still running
        // at that point, so three objects are needed at once.
        _f.Bus.Dispatch(TestKey.E_X, 2);
        Assert.Equal(new[] { "ReentrantCommand:2", "ReentrantCommand:1", "ReentrantCommand:0" }, _f.Lines);
        // Taken as a copy, because the journal's list grows with the next dispatch and the first
        // three must be told from the later ones.
        var firstRound = _f.Journal.Instances.ToArray();
        Assert.Equal(3, firstRound.Distinct().Count());

        // the second round draws all three from the pool, never one still running
        _f.Bus.Dispatch(TestKey.E_X, 2);
        var secondRound = _f.Journal.Instances.Skip(3).ToArray();
        Assert.Equal(3, secondRound.Distinct().Count());
        Assert.All(secondRound, c => Assert.Contains(c, firstRound));
    }

    [Fact]
    public void Each_command_gets_the_event_it_runs_for_injected()
    {
        _f.Commands.Bind(TestKey.E_X).Pooled().To<RecordCommand>();
        var events = new List<BusEvent>();
        _f.Bus.AddListener(TestKey.E_X, events.Add);

        _f.Bus.Dispatch(TestKey.E_X, "a");
        // Read before the next dispatch: the pooled object is used again then, and its Event is
        // replaced.
        var firstEvent = ((RecordCommand)_f.Journal.Instances[0]).Event;
        _f.Bus.Dispatch(TestKey.E_X, "b");

        // The listener on the same key collects the dispatched events, so this shows that commands
        // and listeners get the same event object.
        Assert.Same(events[0], firstEvent);
        Assert.Same(events[1], ((RecordCommand)_f.Journal.Instances[1]).Event);
        Assert.Same(_f.Journal, ((RecordCommand)_f.Journal.Instances[1]).Journal);
    }
}
