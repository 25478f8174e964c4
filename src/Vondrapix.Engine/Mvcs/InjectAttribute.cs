namespace Vondrapix.Engine.Mvcs;

/// <summary>Marks a property or field that the injection binder fills.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
}
