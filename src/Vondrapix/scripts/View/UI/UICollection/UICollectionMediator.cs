/*
 * Passes the mediator's registration and removal on to the injected view as LoadView and
 * RemoveView.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UICollection;

public class UICollectionMediator : BaseMediator
{
    [Inject] public UICollectionView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
