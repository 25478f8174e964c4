/*
 * Fills the injected jigsaw picker on registration and calls its RemoveView on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISelectPuzzle;

public class UISelectPuzzleMediator : BaseMediator
{
    [Inject] public UISelectPuzzleView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
