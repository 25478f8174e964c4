using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.Screenshot;

/// <summary>Pairs the screenshot view with the context; the back key is not its business.</summary>
public class ScreenShotMediator : BaseMediator
{
    [Inject] public ScreenShotView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();

    public override void onAppBackButton() { }
}
