/*
 * Ties the view to its mediator's life: registering loads it, removal unhooks its listener.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIVondrapixInfo;

public class UIVondrapixInfoMediator : BaseMediator
{
    [Inject] public UIVondrapixInfoView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
