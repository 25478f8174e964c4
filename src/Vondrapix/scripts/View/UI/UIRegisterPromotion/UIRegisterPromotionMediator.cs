/*
 * Connects the registration view's LoadView and RemoveView to the mediator's register and remove
 * calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIRegisterPromotion;

public class UIRegisterPromotionMediator : BaseMediator
{
    [Inject] public UIRegisterPromotionView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
