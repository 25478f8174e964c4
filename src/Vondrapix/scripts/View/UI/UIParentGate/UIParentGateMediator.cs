/*
 * Connects the parent gate view's LoadView and RemoveView to the mediator's register and remove
 * calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIParentGate;

public class UIParentGateMediator : BaseMediator
{
    [Inject] public UIParentGateView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
