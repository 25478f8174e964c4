/*
 * Connects the rating popup's LoadView and RemoveView to the mediator's register and remove calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIRatePopUp;

public class UIRatePopUpMediator : BaseMediator
{
    [Inject] public UIRatePopUpView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
