/*
 * Loads the colour-balls screen on registration and has it drop its event listeners on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIBallsColorGame;

public class UIBallsColorGameMediator : BaseMediator
{
    [Inject] public UIBallsColorGameView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
