using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Something on screen that a mediator speaks for. Awake: registers at once with the context of a
/// ContextView among its parents (or on its own object), when that context exists. Start: otherwise
/// registers with <see cref="Context.firstContext"/> (a warning when there is none). OnDestroy: removes
/// itself from the context it registered with. Subclasses overriding Awake, Start or OnDestroy call base.
/// </summary>
public class View : Behaviour
{
    private Context _context;

    /// <summary>Warn when no context is found to register with.</summary>
    public virtual bool requiresContext { get; set; } = true;

    public bool registeredWithContext { get; set; }

    /// <summary>Register in Awake or Start without being asked.</summary>
    public virtual bool autoRegisterWithContext { get; set; } = true;

    /// <summary>The context this view registered with.</summary>
    public Context RegisteredContext => _context;

    protected override void Awake()
    {
        if (!autoRegisterWithContext || registeredWithContext) return;
        var parentContext = GetComponentInParent<ContextView>()?.context;
        if (parentContext != null) RegisterWith(parentContext);
    }

    protected override void Start()
    {
        if (!autoRegisterWithContext || registeredWithContext) return;
        var target = GetComponentInParent<ContextView>()?.context ?? Context.firstContext;
        if (target == null)
        {
            if (requiresContext) Log.Warning($"View {GetType().Name} on '{Name}' found no context to register with.");
            return;
        }
        RegisterWith(target);
    }

    protected override void OnDestroy()
    {
        var context = _context;
        if (context == null) return;
        _context = null;
        registeredWithContext = false;
        context.RemoveView(this);
    }

    /// <summary>Register with a context by hand (for views that do not register themselves).</summary>
    public void RegisterWith(Context context)
    {
        if (context == null || registeredWithContext) return;
        _context = context;
        registeredWithContext = true;
        context.RegisterView(this);
    }
}
