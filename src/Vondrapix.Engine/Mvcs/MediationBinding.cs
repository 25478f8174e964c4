namespace Vondrapix.Engine.Mvcs;

/// <summary>The mediator classes attached to each view of one view class.</summary>
public sealed class MediationBinding
{
    private readonly List<Type> _mediators = new();

    internal MediationBinding(Type viewType) => ViewType = viewType;

    public Type ViewType { get; }

    public IReadOnlyList<Type> Mediators => _mediators;

    public MediationBinding To<TMediator>() where TMediator : Mediator
    {
        if (!_mediators.Contains(typeof(TMediator))) _mediators.Add(typeof(TMediator));
        return this;
    }
}
