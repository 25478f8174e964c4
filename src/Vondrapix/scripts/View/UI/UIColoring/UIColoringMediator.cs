/*
 * Ties the injected colouring screen's setup and teardown to this mediator's registration and
 * removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIColoring;

public class UIColoringMediator : BaseMediator
{
    [Inject] public UIColoringView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
