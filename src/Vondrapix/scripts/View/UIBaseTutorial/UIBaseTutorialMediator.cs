/*
 * Ties the tutorial view to its mediator's life: registering loads it, removal drops its
 * listeners.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UIBaseTutorial;

public class UIBaseTutorialMediator : BaseMediator
{
    [Inject] public UIBaseTutorialView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
