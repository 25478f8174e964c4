/*
 * Loads the hint view on registration and, on removal, calls its RemoveView, which sends the
 * greeting.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperHint;

public class UIJumperHintMediator : BaseMediator
{
    [Inject] public UIJumperHintView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
