namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// One unit of work run for an event. Lifecycle under a binder: taken (new, or a free pooled object),
/// injected, <see cref="data"/> set, <see cref="Execute"/> run; then finished at once, or, if it
/// called <see cref="Retain"/>, when it calls <see cref="Release"/> (or <see cref="Fail"/>, <see cref="Cancel"/>).
/// A finished pooled object gets <see cref="Restore"/> and waits in its pool for the next event,
/// so keep nothing between events. Overrides of Retain, Release, Fail, Cancel and Restore call base.
/// </summary>
public abstract class Command
{
    // set by the binder while the object serves an event
    internal CommandBinder Owner;
    internal CommandRun Run;
    internal bool Active;
    internal bool Executing;
    internal bool Pooled;

    public bool IsRetained { get; private set; }
    public bool IsFailed { get; private set; }
    public bool IsCancelled { get; private set; }

    /// <summary>True after <see cref="Restore"/> until the object is taken for another event.</summary>
    public bool IsClean { get; private set; }

    /// <summary>The payload of the event that runs this command.</summary>
    public object data { get; set; }

    /// <summary>Position of this command in its binding (0 for the first).</summary>
    public int sequenceId { get; set; }

    public abstract void Execute();

    /// <summary>Keep the command going after Execute returns, until <see cref="Release"/>.</summary>
    public virtual void Retain() => IsRetained = true;

    /// <summary>Finish a retained command; in a sequence the next command starts. Harmless when not retained.</summary>
    public virtual void Release()
    {
        if (!IsRetained) return;
        IsRetained = false;
        if (!Executing) Owner?.OnReleased(this);
    }

    /// <summary>Finish as failed; a sequence stops here.</summary>
    public virtual void Fail()
    {
        IsFailed = true;
        var wasRetained = IsRetained;
        IsRetained = false;
        if (wasRetained && !Executing) Owner?.OnReleased(this);
    }

    /// <summary>Finish as cancelled; a sequence stops here without a warning.</summary>
    public virtual void Cancel()
    {
        IsCancelled = true;
        var wasRetained = IsRetained;
        IsRetained = false;
        if (wasRetained && !Executing) Owner?.OnReleased(this);
    }

    /// <summary>Forget the last event before the object goes back to its pool.</summary>
    public virtual void Restore()
    {
        data = null;
        sequenceId = 0;
        IsRetained = false;
        IsFailed = false;
        IsCancelled = false;
        IsClean = true;
    }

    /// <summary>Called by the binder when the object is taken for an event.</summary>
    internal void Begin(CommandBinder owner, CommandRun run, bool pooled)
    {
        Owner = owner;
        Run = run;
        Pooled = pooled;
        Active = true;
        IsRetained = false;
        IsFailed = false;
        IsCancelled = false;
        IsClean = false;
    }

    internal void End()
    {
        Active = false;
        Executing = false;
        Run = null;
        IsRetained = false;
    }
}
