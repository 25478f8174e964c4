/*
 * Ties the settings view to the framework by forwarding registration and removal to it.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.UI.UISettings;

public class UISettingsMediator : BaseMediator
{
    [Inject] public UISettingsView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
