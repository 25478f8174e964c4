/*
 * Start publishes this object as instance, the first Update builds and starts MainContextRoot, and
 * later Updates poll the back key and the touches. The static methods reach the context's
 * dispatcher through instance and cache it in strangeDispatcher. Calls made before a dispatcher
 * exists are logged and dropped, not queued, so a component that adds its listener too early has
 * to add it again.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Orientation;
using Vondrapix.Services.TouchService;

namespace Vondrapix;

/// <summary>
/// The scene root: lives for the whole run, builds the context on its first frame, then turns the
/// back key (Escape) into E_AppBackButton. Its static functions are the bus for components that
/// have no injected dispatcher.
/// </summary>
public class MainContextView : ContextView
{
    public TouchService touchService;
    public bool isRunContext;
    public bool IsDebugEnabled;

    public static string APPLICATION_PERSISTENTDATAPATH = "";
    public static MainContextView instance;
    /// <summary>
    /// Cached by Update or Dispatcher, whichever needs it first, and kept until ResetStatics clears
    /// it.
    /// </summary>
    public static EventBus strangeDispatcher;
    public static InjectionBinder injectionBinder;
    public static bool IsDebug;

    protected override void Start()
    {
        touchService = new TouchService();
        APPLICATION_PERSISTENTDATAPATH = Application.PersistentDataPath;
        GameObject.DontDestroyOnLoad(GameObject);
        instance = this;
        isRunContext = false;
        OrientationManager.SetLandscape(null, 60);
    }

    protected override void Update()
    {
        if (!isRunContext)
        {
            // Set before the work, so a start that fails below is not tried again: context stays
            // null and later frames stop at the null check.
            isRunContext = true;
            if (!GameObject.IsAlive())
            {
                Log.Error("MainContextView component is missing: the context was not started");
                return;
            }
            var root = new MainContextRoot(this);
            context = root;
            root.Start();
            return;
        }
        if (context == null) return;
        strangeDispatcher ??= context.dispatcher;
        if (strangeDispatcher != null && Input.GetKeyDown(KeyCode.Escape))
        {
            Log.Info("Escape Key EVENT");
            strangeDispatcher.Dispatch(EventGlobal.E_AppBackButton);
        }
        touchService ??= new TouchService();
        touchService.Update();
        // Set again each frame, so a change made elsewhere lasts only until the next Update.
        Screen.SleepTimeout = Screen.NeverSleep;
    }

    private static EventBus Dispatcher()
    {
        if (strangeDispatcher == null && instance.IsAlive() && instance.context?.dispatcher != null)
            strangeDispatcher = instance.context.dispatcher;
        return strangeDispatcher;
    }

    /// <summary>
    /// Warns and returns null when there is no dispatcher; the ?. in the callers then skips the
    /// call instead of throwing.
    /// </summary>
    private static EventBus ReadyDispatcher()
    {
        var d = Dispatcher();
        if (d == null) Log.Warning("strangeDispatcher Not Ready");
        return d;
    }

    public static void DispatchStrangeEvent(object key) => ReadyDispatcher()?.Dispatch(key);

    public static void DispatchStrangeEvent(object key, object data) => ReadyDispatcher()?.Dispatch(key, data);

    public static void AddListenerStrangeEvent(object key, EventListener listener) => ReadyDispatcher()?.AddListener(key, listener);

    public static void AddListenerStrangeEvent(object key, PlainListener listener) => ReadyDispatcher()?.AddListener(key, listener);

    public static void RemoveListenerStrangeEvent(object key, PlainListener listener) => ReadyDispatcher()?.RemoveListener(key, listener);

    public static void RemoveListenerStrangeEvent(object key, EventListener listener) => ReadyDispatcher()?.RemoveListener(key, listener);

    /// <summary>
    /// Only asks, so it logs at Info level and not as a warning. False can mean either that the
    /// listener is absent or that the bus is not ready yet.
    /// </summary>
    public static bool HasListenerStrangeEvent(object key, EventListener listener)
    {
        var d = Dispatcher();
        if (d != null) return d.HasListener(key, listener);
        Log.Info("strangeDispatcher Not Ready");
        return false;
    }

    public static bool HasListenerStrangeEvent(object key, PlainListener listener)
    {
        var d = Dispatcher();
        if (d != null) return d.HasListener(key, listener);
        Log.Info("strangeDispatcher Not Ready");
        return false;
    }

    /// <summary>
    /// Looks the binder up on first use, as Dispatcher does, and can return null, so callers must
    /// check the result.
    /// </summary>
    public static InjectionBinder GetStrangeInjectionBinder()
    {
        if (injectionBinder == null && instance.IsAlive() && instance.context?.injectionBinder != null)
            injectionBinder = instance.context.injectionBinder;
        if (injectionBinder == null) Log.Warning("injectionBinder Not Ready");
        return injectionBinder;
    }

    /// <summary>Forget the process-wide state (a new run in the same process, as tests do).</summary>
    public static void ResetStatics()
    {
        // Clears statics only: an existing view keeps its context and isRunContext, so a new run
        // needs a new view whose Start sets instance again.
        APPLICATION_PERSISTENTDATAPATH = "";
        instance = null;
        strangeDispatcher = null;
        injectionBinder = null;
        IsDebug = false;
    }
}
