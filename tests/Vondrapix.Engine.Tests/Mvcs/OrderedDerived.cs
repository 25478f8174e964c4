/*
 * Extends OrderedBase so that one target shows base-first order, declaration order, a single call
 * for an override, and an unbound member.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class OrderedDerived : OrderedBase
{
    [Inject] public string Mid { get => null; set => Order.Add("Derived.Mid"); }
    /// <summary>
    /// Has no [Inject] of its own; the attribute is on the base declaration.
    /// </summary>
    public override string Shared { get => null; set => Order.Add("Derived.Shared"); }
    [Inject] public string Able { get => null; set => Order.Add("Derived.Able"); }
    [Inject] public EventBus Missing { get; set; }
}
