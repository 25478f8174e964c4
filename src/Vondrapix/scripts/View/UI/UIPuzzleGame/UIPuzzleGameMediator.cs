/*
 * Connects the puzzle overlay's LoadView and RemoveView to the mediator's register and remove
 * calls.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIPuzzleGame;

public class UIPuzzleGameMediator : BaseMediator
{
    [Inject] public UIPuzzleGameView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
