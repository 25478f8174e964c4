/*
 * Forwards the start of the main menu to LoadView and its removal to RemoveView.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIStartScreen;

public class UIStartScreenMediator : BaseMediator
{
    [Inject] public UIStartScreenView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
