using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Mvcs;

/// <summary>
/// Links one view to the rest of the app. Added to the view's object by the mediation binder when
/// the view registers: Awake and OnEnable (as for any added component), then injection (the view is
/// offered under its class), then <see cref="PreRegister"/> and <see cref="OnRegister"/>.
/// <see cref="OnRemove"/> runs when the view is removed from its context (its object destroyed).
/// </summary>
public class Mediator : Behaviour
{
    /// <summary>The context's root view, set before PreRegister.</summary>
    public ContextView contextView { get; set; }

    public virtual void PreRegister() { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    /// <summary>Called by the binder when the view leaves its context; runs OnRemove unless overridden.</summary>
    public virtual void OnViewRemoved() => OnRemove();
}
