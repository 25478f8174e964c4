/*
 * Ties the game-over view's LoadView and RemoveView to this mediator's own registration and
 * removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperGameOver;

public class UIJumperGameOverMediator : BaseMediator
{
    [Inject] public UIJumperGameOverView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
