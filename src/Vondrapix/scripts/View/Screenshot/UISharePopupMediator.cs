/*
 * Registration fills the popup from its request and starts back-key listening; removal only stops
 * that listening.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.Screenshot;

public class UISharePopupMediator : BaseMediator
{
    [Inject] public UISharePopupView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
