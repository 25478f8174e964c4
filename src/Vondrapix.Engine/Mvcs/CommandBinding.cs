namespace Vondrapix.Engine.Mvcs;

/// <summary>The commands a key runs, and how: pooled or new per event, all at once or in sequence, once or always.</summary>
public sealed class CommandBinding
{
    private readonly List<Type> _types = new();
    internal readonly List<Func<Command>> Factories = new();

    internal CommandBinding(object key) => Key = key;

    public object Key { get; }

    /// <summary>The command classes, in the order they run.</summary>
    public IReadOnlyList<Type> Commands => _types;

    public bool IsPooled { get; private set; }
    public bool IsSequence { get; private set; }
    public bool IsOnce { get; private set; }

    /// <summary>A once-only binding that has been triggered: it never runs again.</summary>
    internal bool Consumed;

    /// <summary>Add a command class; several calls make a list that runs in call order.</summary>
    public CommandBinding To<T>() where T : Command, new()
    {
        _types.Add(typeof(T));
        Factories.Add(static () => new T());
        return this;
    }

    /// <summary>Reuse finished command objects instead of making one per event.</summary>
    public CommandBinding Pooled()
    {
        IsPooled = true;
        return this;
    }

    /// <summary>Start each command only when the one before it has finished.</summary>
    public CommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }

    /// <summary>Remove the binding once its commands have run.</summary>
    public CommandBinding Once()
    {
        IsOnce = true;
        return this;
    }
}
