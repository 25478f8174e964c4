/*
 * Registration makes the view the shared Instance through LoadView; removal clears it only if
 * still current.
 */
using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View.PlayerPrefsManager;

public class PlayerPrefsManagerMediator : BaseMediator
{
    [Inject] public PlayerPrefsManagerView view { get; set; }

    public override void OnRegister() => view.LoadView();

    public override void OnRemove() => view.RemoveView();
}
