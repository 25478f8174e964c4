/*
 * Hooks the loading screen's LoadView and RemoveView to this mediator's registration and removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UILoadingScreen;

public class UILoadingScreenMediator : BaseMediator
{
    [Inject] public UILoadingScreenView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
