/*
 * Starts the rotate hint's polling on registration and has the view stop it on removal.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIJumperRotateHint;

public class UIJumperRotateHintMediator : BaseMediator
{
    [Inject] public UIJumperRotateHintView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
