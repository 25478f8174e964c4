/*
 * Connects the pause view's loading and unloading to this mediator's registration and removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperPause;

public class UIJumperPauseMediator : BaseMediator
{
    [Inject] public UIJumperPauseView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
