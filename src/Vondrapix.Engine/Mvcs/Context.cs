using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Owns the event bus, the binders and the root view of one app. Order: the constructor makes the
/// core objects and calls <see cref="addCoreComponents"/>; <see cref="Start"/> calls
/// <see cref="mapBindings"/>, then dispatches <see cref="ContextEvent.StartEvent"/> once.
/// </summary>
public abstract class Context
{
    public EventBus dispatcher { get; protected set; }
    public CommandBinder commandBinder { get; protected set; }
    public MediationBinder mediationBinder { get; protected set; }
    public InjectionBinder injectionBinder { get; protected set; }
    public ContextView contextView { get; protected set; }

    /// <summary>The first context made in the process; views with no context above them use it.</summary>
    public static Context firstContext { get; private set; }

    public bool IsStarted { get; private set; }

    protected Context(ContextView view)
    {
        contextView = view;
        if (view != null) view.context = this;
        firstContext ??= this;
        injectionBinder = new InjectionBinder();
        dispatcher = new EventBus();
        commandBinder = new CommandBinder(dispatcher, injectionBinder);
        mediationBinder = new MediationBinder(injectionBinder);
        addCoreComponents();
    }

    /// <summary>Forget the first context; the next one made takes its place.</summary>
    public static void ResetFirstContext() => firstContext = null;

    /// <summary>Offer the core objects to injection.</summary>
    protected virtual void addCoreComponents()
    {
        injectionBinder.Bind<EventBus>().ToValue(dispatcher);
        injectionBinder.Bind<CommandBinder>().ToValue(commandBinder);
        injectionBinder.Bind<MediationBinder>().ToValue(mediationBinder);
        injectionBinder.Bind<InjectionBinder>().ToValue(injectionBinder);
        if (contextView != null) injectionBinder.Bind<ContextView>().ToValue(contextView);
    }

    /// <summary>Bind the app's commands, values and mediators.</summary>
    protected virtual void mapBindings() { }

    public void Start()
    {
        if (IsStarted)
        {
            Log.Warning($"{GetType().Name}: already started.");
            return;
        }
        IsStarted = true;
        try
        {
            mapBindings();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.mapBindings threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        dispatcher.Dispatch(ContextEvent.StartEvent);
    }

    public void RegisterView(View view)
    {
        try
        {
            mediationBinder.RegisterView(view);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: registering {view?.GetType().Name} threw {e.GetType().Name}: {e.Message}");
        }
    }

    public void RemoveView(View view)
    {
        try
        {
            mediationBinder.RemoveView(view);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: removing {view?.GetType().Name} threw {e.GetType().Name}: {e.Message}");
        }
    }
}
