/*
 * Connects the difficulty screen to the framework: registration calls the injected view's
 * LoadView, removal its RemoveView.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISelectPuzzleDifficult;

public class UISelectPuzzleDifficultMediator : BaseMediator
{
    [Inject] public UISelectPuzzleDifficultView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
