/*
 * Shows the failure popup on registration; removal stops it listening for the back key.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIEmail;

public class UIEmailFailMediator : BaseMediator
{
    [Inject] public UIEmailFailView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
