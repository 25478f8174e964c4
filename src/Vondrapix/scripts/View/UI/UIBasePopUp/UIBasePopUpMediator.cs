/*
 * Loads the popup on registration and ends its back-key subscription on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIBasePopUp;

public class UIBasePopUpMediator : BaseMediator
{
    [Inject] public UIBasePopUpView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
