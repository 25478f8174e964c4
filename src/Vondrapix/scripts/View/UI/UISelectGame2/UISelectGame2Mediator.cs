/*
 * Wires the injected games picker's buttons on registration and calls its RemoveView on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISelectGame2;

public class UISelectGame2Mediator : BaseMediator
{
    [Inject] public UISelectGame2View view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
