/*
 * Starts the HUD view when this mediator is registered and shuts it down on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperHUD;

public class UIJumperHUDMediator : BaseMediator
{
    [Inject] public UIJumperHUDView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
