/*
 * Checks how an InjectionBinder creates objects and fills their [Inject] members. Each test case
 * sets up bindings on its own binder, then calls Inject or GetInstance and inspects the result. A
 * type that cannot be resolved is expected to give null and a logged error, not an exception.
 * OrderedDerived and LazyService record setter and constructor calls, so order and count can be
 * compared.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public class InjectionBinderTests
{
    private readonly InjectionBinder _binder = new();

    [Fact]
    public void Members_are_filled_base_class_first_then_in_declaration_order_and_an_override_once()
    {
        using var log = new LogCapture();
        _binder.Bind<string>().ToValue("x");
        var target = new OrderedDerived();

        _binder.Inject(target);

        // Shared is filled at its place in the base class, but the virtual call runs the derived
        // setter, so "Base.Shared" never appears.
        Assert.Equal(new[] { "Base.Zeta", "Base.Alpha", "Derived.Shared", "Derived.Mid", "Derived.Able" }, target.Order);
        Assert.Null(target.Missing);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("OrderedDerived.Missing"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_singleton_is_made_on_first_request_only_and_other_bindings_make_one_per_request(bool singleton)
    {
        // The counter is static and keeps its value between test cases, so it is reset before
        // counting.
        LazyService.Created = 0;
        var bus = new EventBus();
        _binder.Bind<EventBus>().ToValue(bus);
        var binding = _binder.Bind<LazyService>().To<LazyService>();
        if (singleton) binding.ToSingleton();
        Assert.Equal(0, LazyService.Created);

        var first = _binder.GetInstance<LazyService>();
        var second = _binder.GetInstance<LazyService>();

        Assert.Same(bus, first.Bus);
        Assert.Equal(singleton, ReferenceEquals(first, second));
        if (singleton)
        {
            Assert.Equal(1, LazyService.Created);
            // Self is filled while the singleton is still being injected, so the binder must
            // already offer the instance by then.
            Assert.Same(first, first.Self);
        }
    }

    [Fact]
    public void Extras_win_over_bindings()
    {
        _binder.Bind<string>().ToValue("bound");
        var target = new Holder();

        _binder.Inject(target, new Dictionary<Type, object> { [typeof(string)] = "extra" });

        Assert.Equal("extra", target.Text);
    }

    [Fact]
    public void An_unbound_type_gives_null_and_an_error()
    {
        using var log = new LogCapture();

        Assert.Null(_binder.GetInstance<EventBus>());
        Assert.Null(_binder.GetInstance(typeof(string)));

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(nameof(EventBus)));
    }
}
