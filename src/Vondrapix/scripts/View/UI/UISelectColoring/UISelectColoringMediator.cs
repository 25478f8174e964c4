/*
 * Builds the injected colouring picker's buttons on registration and calls its RemoveView on
 * removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISelectColoring;

public class UISelectColoringMediator : BaseMediator
{
    [Inject] public UISelectColoringView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
