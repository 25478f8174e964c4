/*
 * Shows the sent-message popup on registration; removal stops it listening for the back key.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIEmail;

public class UIEmailSendedMediator : BaseMediator
{
    [Inject] public UIEmailSendedView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
