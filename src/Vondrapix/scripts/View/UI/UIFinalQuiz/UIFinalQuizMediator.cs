/*
 * Starts the quiz view on registration; removal takes its back-key listener off the dispatcher.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UIFinalQuiz;

public class UIFinalQuizMediator : BaseMediator
{
    [Inject] public UIFinalQuizView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
