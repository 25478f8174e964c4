using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View;

/// <summary>
/// Base of every mediator. Disabling its object runs the remove step (the view's RemoveView),
/// enabling it again runs the register step (LoadView). The remove step runs at most once per
/// registration, also when the framework removes the view after the object was disabled.
/// </summary>
public abstract class BaseMediator : Mediator
{
    [Inject] public EventBus dispatcher { get; set; }
    [Inject] public Services.Localization.ILocalization texts { get; set; }

    public bool wasHidden;
    public bool wasUnregistered;

    public override void OnRegister()
    {
        wasUnregistered = false;
    }

    public override void OnRemove()
    {
        wasUnregistered = true;
    }

    /// <summary>The framework removes the view after its object was disabled on the way out: remove once.</summary>
    public override void OnViewRemoved()
    {
        if (wasUnregistered) return;
        wasUnregistered = true;
        OnRemove();
    }

    public virtual void onAppBackButton()
    {
        Log.Info("Escape Key EVENT DISABLE");
    }

    public virtual void OnEnabled() => OnRegister();

    public virtual void OnSleep() { }

    protected override void OnEnable()
    {
        if (wasUnregistered)
        {
            wasUnregistered = false;
            OnRegister();
        }
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, (PlainListener)onAppBackButton);
    }

    protected override void OnDisable()
    {
        if (!wasUnregistered)
        {
            wasUnregistered = true;
            OnRemove();
        }
        dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, (PlainListener)onAppBackButton);
    }

    public void Disable()
    {
        wasHidden = true;
        OnSleep();
    }

    public void Enable()
    {
        if (!wasHidden) return;
        OnEnabled();
        wasHidden = false;
    }
}
