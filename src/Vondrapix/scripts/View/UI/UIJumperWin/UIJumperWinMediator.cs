/*
 * Runs the win view's LoadView on registration and its RemoveView on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperWin;

public class UIJumperWinMediator : BaseMediator
{
    [Inject] public UIJumperWinView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
