/*
 * Connects the map view's LoadView and RemoveView to the mediator's register and remove calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIMap;

public class UIMapMediator : BaseMediator
{
    [Inject] public UIMapView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
