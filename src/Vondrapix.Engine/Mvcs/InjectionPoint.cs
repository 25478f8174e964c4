/*
 * Puts a reflected property or field behind one type, name and setter, so the injection binder
 * fills both kinds alike from a per-class plan.
 */
using System.Reflection;

namespace Vondrapix.Engine.Mvcs;

/// <summary>One [Inject] property or field of a class.</summary>
internal sealed class InjectionPoint
{
    /// <summary>
    /// The constructor used sets just one of these two; Set picks its path by it.
    /// </summary>
    private readonly PropertyInfo _property;
    private readonly FieldInfo _field;

    public InjectionPoint(PropertyInfo property)
    {
        _property = property;
        MemberType = property.PropertyType;
        Name = $"{property.DeclaringType?.Name}.{property.Name}";
    }

    public InjectionPoint(FieldInfo field)
    {
        _field = field;
        MemberType = field.FieldType;
        Name = $"{field.DeclaringType?.Name}.{field.Name}";
    }

    public Type MemberType { get; }

    /// <summary>Declaring class and member, for log lines.</summary>
    public string Name { get; }

    /// <summary>
    /// An exception from a property's own setter arrives wrapped in TargetInvocationException,
    /// which the binder unwraps for its log line.
    /// </summary>
    public void Set(object target, object value)
    {
        if (_property != null) _property.SetValue(target, value);
        else _field.SetValue(target, value);
    }
}
