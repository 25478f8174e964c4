/*
 * Passes registration and removal on to the opener view as LoadView and RemoveView.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperOpener;

public class JumperOpenerMediator : BaseMediator
{
    [Inject] public JumperOpenerView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
