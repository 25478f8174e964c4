using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

/// <summary>Records the order its [Inject] setters run in; names are not alphabetical on purpose.</summary>
public class OrderedBase
{
    public List<string> Order { get; } = new();

    [Inject] public string Zeta { get => null; set => Order.Add("Base.Zeta"); }
    [Inject] public string Alpha { get => null; set => Order.Add("Base.Alpha"); }
    public string NotInjected { get => null; set => Order.Add("Base.NotInjected"); }
    [Inject] public virtual string Shared { get => null; set => Order.Add("Base.Shared"); }
}
