/*
 * Registration subscribes the character viewer to its dispatcher events; removal unsubscribes the
 * same stored listeners.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.DinoUI;

public class DinoUIMediator : BaseMediator
{
    [Inject] public DinoUIView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
