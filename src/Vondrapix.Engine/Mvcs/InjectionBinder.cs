using System.Collections.Concurrent;
using System.Reflection;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Maps types to what answers them and fills [Inject] members. Members are filled base class first,
/// then each derived class, each class in declaration order. Extras given to one Inject call win over
/// bindings. A member with nothing to fill it is logged by name and left null.
/// </summary>
public sealed class InjectionBinder
{
    private const int MaxDepth = 32;
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPoint[]> Plans = new();

    private readonly Dictionary<Type, InjectionBinding> _bindings = new();
    private int _depth;

    /// <summary>A new binding for the type, replacing any earlier one.</summary>
    public InjectionBinding Bind<T>() => Bind(typeof(T));

    public InjectionBinding Bind(Type type)
    {
        if (type == null)
        {
            Log.Error("InjectionBinder: Bind needs a type; the binding is not kept.");
            return new InjectionBinding(typeof(object));
        }
        var binding = new InjectionBinding(type);
        _bindings[type] = binding;
        return binding;
    }

    public void Unbind<T>() => Unbind(typeof(T));

    public void Unbind(Type type)
    {
        if (type != null) _bindings.Remove(type);
    }

    public bool HasBinding(Type type) => type != null && _bindings.ContainsKey(type);

    public InjectionBinding GetBinding(Type type) =>
        type != null && _bindings.TryGetValue(type, out var binding) ? binding : null;

    public T GetInstance<T>() => GetInstance(typeof(T)) is T value ? value : default;

    /// <summary>The answer for the type; null with an error line when it is not bound.</summary>
    public object GetInstance(Type type)
    {
        if (type != null && _bindings.TryGetValue(type, out var binding)) return Provide(binding);
        Log.Error($"InjectionBinder: nothing is bound to {type?.Name ?? "(no type)"}.");
        return null;
    }

    public void Inject(object target) => Inject(target, null, null, null);

    /// <summary>Fill the target's [Inject] members; a member whose type is a key of <paramref name="extras"/> gets that value.</summary>
    public void Inject(object target, IReadOnlyDictionary<Type, object> extras) => Inject(target, extras, null, null);

    /// <summary>Inject with one extra value, without building a dictionary (the per-event path).</summary>
    internal void Inject(object target, Type extraType, object extraValue) => Inject(target, null, extraType, extraValue);

    private void Inject(object target, IReadOnlyDictionary<Type, object> extras, Type extraType, object extraValue)
    {
        if (target == null) return;
        foreach (var point in PlanOf(target.GetType()))
        {
            object value;
            if (extraType != null && extraType == point.MemberType) value = extraValue;
            else if (extras != null && TryExtra(extras, point.MemberType, out var extra)) value = extra;
            else if (_bindings.TryGetValue(point.MemberType, out var binding)) value = Provide(binding);
            else
            {
                Log.Error($"InjectionBinder: nothing is bound to {point.MemberType.Name} for {point.Name}; it stays null.");
                continue;
            }
            try
            {
                point.Set(target, value);
            }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                Log.Error($"InjectionBinder: setting {point.Name} threw {inner.GetType().Name}: {inner.Message}");
            }
        }
    }

    private static bool TryExtra(IReadOnlyDictionary<Type, object> extras, Type memberType, out object value)
    {
        if (extras.TryGetValue(memberType, out value)) return true;
        // a member typed as a base of the extra's type (a view injected as its base class)
        foreach (var pair in extras)
        {
            if (pair.Key != null && memberType != typeof(object) && memberType.IsAssignableFrom(pair.Key))
            {
                value = pair.Value;
                return true;
            }
        }
        value = null;
        return false;
    }

    private object Provide(InjectionBinding binding)
    {
        if (binding.HasValue) return binding.Value;
        if (binding.IsSingleton && binding.Value != null) return binding.Value;
        if (_depth >= MaxDepth)
        {
            Log.Error($"InjectionBinder: {binding.BoundType.Name} depends on itself through new objects; gave null.");
            return null;
        }
        var type = binding.ImplementationType;
        object instance;
        try
        {
            instance = Activator.CreateInstance(type);
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            Log.Error($"InjectionBinder: could not create {type.Name} for {binding.BoundType.Name}: {inner.GetType().Name}: {inner.Message}");
            return null;
        }
        // kept before injecting so a singleton that asks for itself gets itself
        if (binding.IsSingleton) binding.SetSingleton(instance);
        _depth++;
        try
        {
            Inject(instance);
        }
        finally
        {
            _depth--;
        }
        return instance;
    }

    private static InjectionPoint[] PlanOf(Type type) => Plans.GetOrAdd(type, BuildPlan);

    private static InjectionPoint[] BuildPlan(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var points = new List<InjectionPoint>();
        var seenSetters = new HashSet<MethodInfo>();
        foreach (var level in chain)
        {
            var members = level.GetFields(Declared).Cast<MemberInfo>()
                .Concat(level.GetProperties(Declared))
                .OrderBy(m => m.MetadataToken);
            foreach (var member in members)
            {
                switch (member)
                {
                    case FieldInfo field when field.IsDefined(typeof(InjectAttribute), true):
                        points.Add(new InjectionPoint(field));
                        break;
                    case PropertyInfo property:
                        if (!Attribute.IsDefined(property, typeof(InjectAttribute), true)) continue;
                        var setter = property.GetSetMethod(true);
                        // an overridden [Inject] property is filled once, at its first [Inject] declaration
                        if (setter != null && !seenSetters.Add(setter.GetBaseDefinition())) continue;
                        if (setter == null)
                        {
                            Log.Error($"InjectionBinder: [Inject] {level.Name}.{property.Name} has no setter; skipped.");
                            continue;
                        }
                        points.Add(new InjectionPoint(property));
                        break;
                }
            }
        }
        return points.ToArray();
    }
}
