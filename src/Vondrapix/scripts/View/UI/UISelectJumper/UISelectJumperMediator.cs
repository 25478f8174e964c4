/*
 * Fills the injected Jumper picker on registration and calls its RemoveView on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISelectJumper;

public class UISelectJumperMediator : BaseMediator
{
    [Inject] public UISelectJumperView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
