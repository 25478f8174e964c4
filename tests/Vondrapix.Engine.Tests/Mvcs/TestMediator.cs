/*
 * Writes its callbacks to the Story of the injected view, so tests can compare their order.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class TestMediator : Mediator
{
    [Inject] public TestView view { get; set; }
    [Inject] public EventBus Bus { get; set; }

    /// <summary>
    /// Adds its line only if the view is already injected when Awake runs.
    /// </summary>
    protected override void Awake() => view?.Story.Add("mediator awake with view");

    public override void PreRegister() => view.Story.Add("pre-register");

    public override void OnRegister() => view.Story.Add("register");

    public override void OnRemove() => view.Story.Add("remove");
}
