/*
 * Loads the support form on registration; removal makes it ignore a late send answer.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIEmail;

public class UIEmailMediator : BaseMediator
{
    [Inject] public UIEmailView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
