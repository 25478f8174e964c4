/*
 * Ties the avatar grid to its mediator: registering loads the view, removal calls its RemoveView.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIAvatars;

public class UIAvatarsMediator : BaseMediator
{
    [Inject] public UIAvatarsView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
