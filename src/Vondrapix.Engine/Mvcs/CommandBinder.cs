/*
 * Maps keys to command bindings and drives each command through take, execute and finish. Run
 * starts a dispatch: a plain binding executes all its commands in one loop, while a sequence gets
 * a CommandRun that Continue advances until a command waits, fails or is cancelled. A retained
 * command comes back later through OnReleased, which finishes it and resumes or ends its run.
 * Finished pooled commands are restored and kept per type, shared by all bindings of this binder.
 */
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Runs the commands bound to a key, first thing in each dispatch of that key on its bus.
/// A command object serves one event at a time: while it executes or stays retained, another event
/// gets another object. A command that throws is logged and counts as finished; a failed command
/// stops its sequence with a warning.
/// </summary>
public sealed class CommandBinder
{
    private enum Outcome { Done, Waiting, Failed, Cancelled }

    private readonly Dictionary<object, CommandBinding> _bindings = new();
    private readonly Dictionary<Type, Stack<Command>> _pools = new();

    public CommandBinder(EventBus bus, InjectionBinder injector = null)
    {
        Bus = bus;
        Injector = injector;
        // Gives the bus its way back to this binder; a later binder built on the same bus takes
        // its place.
        if (bus != null) bus.CommandBinder = this;
    }

    public EventBus Bus { get; }

    /// <summary>Fills each command's [Inject] members before it runs; the event is offered as <see cref="BusEvent"/>.</summary>
    public InjectionBinder Injector { get; }

    /// <summary>The binding of the key; binding a key again adds to the same binding.</summary>
    public CommandBinding Bind(object key)
    {
        if (key == null)
        {
            Log.Warning("CommandBinder: Bind needs a key; the binding is not kept.");
            return new CommandBinding(null);
        }
        // A consumed binding counts as absent, so binding its key again starts a fresh one even
        // while the old sequence still runs.
        if (_bindings.TryGetValue(key, out var existing) && !existing.Consumed) return existing;
        var binding = new CommandBinding(key);
        _bindings[key] = binding;
        return binding;
    }

    public void Unbind(object key)
    {
        if (key != null) _bindings.Remove(key);
    }

    public bool IsBound(object key) =>
        key != null && _bindings.TryGetValue(key, out var binding) && !binding.Consumed;

    public CommandBinding GetBinding(object key) =>
        key != null && _bindings.TryGetValue(key, out var binding) && !binding.Consumed ? binding : null;

    /// <summary>Run the key's binding for this event, if it has one.</summary>
    internal void Run(BusEvent evt)
    {
        if (!_bindings.TryGetValue(evt.Key, out var binding) || binding.Consumed) return;
        // Marked before any command runs, so a command that dispatches the same key again cannot
        // start a once binding twice.
        if (binding.IsOnce) binding.Consumed = true;

        if (binding.IsSequence)
        {
            Continue(new CommandRun(binding, evt));
            return;
        }

        for (var i = 0; i < binding.Factories.Count; i++)
        {
            // The null run marks a command outside a sequence: its failure or cancellation does
            // not stop the others.
            var command = Take(binding, i, null, evt);
            if (command == null) continue;
            if (Execute(command, evt.Key) != Outcome.Waiting) Finish(command);
        }
        // Retained commands may still be working here; they finish through OnReleased without
        // needing the binding.
        if (binding.IsOnce) Drop(binding);
    }

    /// <summary>A retained command was released, failed or cancelled after its Execute returned.</summary>
    internal void OnReleased(Command command)
    {
        if (!command.Active) return;
        // Read everything before Finish, which clears the run and, for a pooled command, the flags
        // too.
        var run = command.Run;
        var failed = command.IsFailed;
        var cancelled = command.IsCancelled;
        var name = command.GetType().Name;
        Finish(command);
        if (run == null || run.Ended) return;
        if (failed) StopFailed(run, name);
        else if (cancelled) End(run);
        else Continue(run);
    }

    private void Continue(CommandRun run)
    {
        var binding = run.Binding;
        while (!run.Ended && run.Next < binding.Factories.Count)
        {
            // Next moves on before the command executes. If the command at index 1 retains, Next
            // is already 2 when the loop returns, so its release resumes with the third command.
            var command = Take(binding, run.Next++, run, run.Event);
            // A command that could not be created is skipped and the sequence goes on.
            if (command == null) continue;
            switch (Execute(command, run.Event.Key))
            {
                case Outcome.Waiting:
                    return;
                case Outcome.Failed:
                    Finish(command);
                    StopFailed(run, command.GetType().Name);
                    return;
                case Outcome.Cancelled:
                    Finish(command);
                    End(run);
                    return;
                default:
                    Finish(command);
                    break;
            }
        }
        End(run);
    }

    private void StopFailed(CommandRun run, string commandName)
    {
        Log.Warning($"CommandBinder: sequence of {EventBus.KeyName(run.Binding.Key)} stopped: {commandName} failed.");
        End(run);
    }

    private void End(CommandRun run)
    {
        if (run.Ended) return;
        run.Ended = true;
        if (run.Binding.IsOnce) Drop(run.Binding);
    }

    private void Drop(CommandBinding binding)
    {
        // The key may have been bound again since this binding was consumed; the reference check
        // keeps the newer binding in place.
        if (_bindings.TryGetValue(binding.Key, out var current) && ReferenceEquals(current, binding))
            _bindings.Remove(binding.Key);
    }

    private Command Take(CommandBinding binding, int index, CommandRun run, BusEvent evt)
    {
        Command command = null;
        // Pools are looked up by the bound type but filled by the object's runtime type, so reuse
        // depends on the two being the same.
        if (binding.IsPooled && _pools.TryGetValue(binding.Commands[index], out var free) && free.Count > 0)
            command = free.Pop();
        if (command == null)
        {
            try
            {
                command = binding.Factories[index]();
            }
            catch (Exception e)
            {
                Log.Error($"CommandBinder: could not create {binding.Commands[index].Name} for {EventBus.KeyName(evt.Key)}: {e.GetType().Name}: {e.Message}");
                return null;
            }
        }
        // Clears the flags of the previous event before injection and payload are set.
        command.Begin(this, run, binding.IsPooled);
        Injector?.Inject(command, typeof(BusEvent), evt);
        command.data = evt.data;
        command.sequenceId = index;
        return command;
    }

    private static Outcome Execute(Command command, object key)
    {
        // While this is set, Release, Fail and Cancel only change flags and do not call
        // OnReleased. A command that retains and releases inside Execute therefore comes out as
        // Done and is finished once, by the caller.
        command.Executing = true;
        try
        {
            command.Execute();
        }
        catch (Exception e)
        {
            Log.Error($"CommandBinder: {command.GetType().Name} for {EventBus.KeyName(key)} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            // Done even if the command had retained or failed before throwing, so a sequence
            // carries on with the next command.
            return Outcome.Done;
        }
        finally
        {
            command.Executing = false;
        }
        // Failure outranks cancellation, and both outrank a retain, so a command that fails and
        // then retains is not waited for.
        if (command.IsFailed) return Outcome.Failed;
        if (command.IsCancelled) return Outcome.Cancelled;
        return command.IsRetained ? Outcome.Waiting : Outcome.Done;
    }

    private void Finish(Command command)
    {
        // Stops a second finish from pushing the same object into the pool twice, which would let
        // two events share it.
        if (!command.Active) return;
        var pooled = command.Pooled;
        command.End();
        if (!pooled) return;
        try
        {
            command.Restore();
        }
        catch (Exception e)
        {
            // a command that cannot reset itself is not reused
            Log.Error($"CommandBinder: {command.GetType().Name}.Restore threw {e.GetType().Name}: {e.Message}");
            return;
        }
        var type = command.GetType();
        if (!_pools.TryGetValue(type, out var free)) _pools[type] = free = new Stack<Command>();
        free.Push(command);
    }
}
