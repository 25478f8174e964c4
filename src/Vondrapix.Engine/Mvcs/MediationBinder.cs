using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Pairs view classes with mediator classes. Registering a view injects it, then for the binding of
/// its exact class adds each mediator to the view's object (its Awake and OnEnable run there), injects
/// it with the view offered under the view's class, and calls PreRegister then OnRegister.
/// Removing the view calls OnRemove of its mediators. Errors are logged and never escape.
/// </summary>
public sealed class MediationBinder
{
    private readonly Dictionary<Type, MediationBinding> _bindings = new();
    private readonly Dictionary<View, List<Mediator>> _attached = new();

    public MediationBinder(InjectionBinder injector = null) => Injector = injector;

    public InjectionBinder Injector { get; }

    /// <summary>The binding of the view class; binding it again adds to the same binding.</summary>
    public MediationBinding Bind<TView>() where TView : View
    {
        var type = typeof(TView);
        if (!_bindings.TryGetValue(type, out var binding)) _bindings[type] = binding = new MediationBinding(type);
        return binding;
    }

    public void Unbind<TView>() where TView : View => _bindings.Remove(typeof(TView));

    public MediationBinding GetBinding(Type viewType) =>
        viewType != null && _bindings.TryGetValue(viewType, out var binding) ? binding : null;

    /// <summary>The mediators attached to a registered view.</summary>
    public IReadOnlyList<Mediator> MediatorsOf(View view) =>
        view != null && _attached.TryGetValue(view, out var list) ? list : Array.Empty<Mediator>();

    public void RegisterView(View view)
    {
        if (view == null || view.IsDestroyed || _attached.ContainsKey(view)) return;
        var mediators = new List<Mediator>();
        _attached[view] = mediators;
        try
        {
            Injector?.Inject(view);
        }
        catch (Exception e)
        {
            Log.Error($"MediationBinder: injecting {view.GetType().Name} on '{view.Name}' threw {e.GetType().Name}: {e.Message}");
        }
        if (!_bindings.TryGetValue(view.GetType(), out var binding)) return;
        var extras = new Dictionary<Type, object> { [view.GetType()] = view };
        foreach (var type in binding.Mediators.ToArray())
        {
            var mediator = Attach(view, type, extras);
            if (mediator != null) mediators.Add(mediator);
        }
    }

    public void RemoveView(View view)
    {
        if (view == null || !_attached.Remove(view, out var mediators)) return;
        foreach (var mediator in mediators)
        {
            try
            {
                mediator.OnViewRemoved();
            }
            catch (Exception e)
            {
                Log.Error($"MediationBinder: {mediator.GetType().Name}.OnRemove threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private Mediator Attach(View view, Type type, IReadOnlyDictionary<Type, object> extras)
    {
        var go = view.GameObject;
        if (go == null || go.IsDestroyed) return null;
        Mediator mediator;
        try
        {
            mediator = (Mediator)go.AddComponent(type);
        }
        catch (Exception e)
        {
            Log.Error($"MediationBinder: could not add {type.Name} to '{go.Name}': {e.GetType().Name}: {e.Message}");
            return null;
        }
        try
        {
            if (Injector != null)
            {
                Injector.Inject(mediator, extras);
                if (mediator.contextView == null && Injector.GetBinding(typeof(ContextView))?.Value is ContextView cv)
                    mediator.contextView = cv;
            }
            mediator.PreRegister();
            mediator.OnRegister();
        }
        catch (Exception e)
        {
            Log.Error($"MediationBinder: registering {type.Name} for {view.GetType().Name} on '{go.Name}' threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        return mediator;
    }
}
