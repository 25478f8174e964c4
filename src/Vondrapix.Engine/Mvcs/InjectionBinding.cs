using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// How requests for one type are answered: a new object of the implementation each time (the default,
/// and <see cref="To{TImpl}"/>), one lazily made object (<see cref="ToSingleton"/>), or a given value.
/// </summary>
public sealed class InjectionBinding
{
    internal InjectionBinding(Type boundType)
    {
        BoundType = boundType;
        ImplementationType = boundType;
    }

    public Type BoundType { get; }
    public Type ImplementationType { get; private set; }
    public bool IsSingleton { get; private set; }
    public bool HasValue { get; private set; }

    /// <summary>The bound value, or the singleton once made.</summary>
    public object Value { get; private set; }

    public InjectionBinding To<TImpl>()
    {
        var impl = typeof(TImpl);
        if (!BoundType.IsAssignableFrom(impl))
        {
            Log.Error($"InjectionBinder: {impl.Name} is not a {BoundType.Name}; binding unchanged.");
            return this;
        }
        ImplementationType = impl;
        return this;
    }

    /// <summary>Make one object of the implementation on first request and answer every request with it.</summary>
    public InjectionBinding ToSingleton()
    {
        IsSingleton = true;
        return this;
    }

    public InjectionBinding ToValue(object value)
    {
        if (value != null && !BoundType.IsInstanceOfType(value))
        {
            Log.Error($"InjectionBinder: a {value.GetType().Name} is not a {BoundType.Name}; binding unchanged.");
            return this;
        }
        Value = value;
        HasValue = true;
        return this;
    }

    internal void SetSingleton(object instance) => Value = instance;
}
