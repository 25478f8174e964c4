/*
 * Connects the rules view's LoadView and RemoveView to the mediator's register and remove calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIPromoRules;

public class UIPromoRulesMediator : BaseMediator
{
    [Inject] public UIPromoRulesView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
