using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Engine.Logging;
using Vondrapix.View.Screenshot;

namespace Vondrapix.ControllerCommands.Share;

/// <summary>Opens the share popup for the last saved picture and the app's share text; it does not wait for the user.</summary>
public class ShareCommand : BaseCommand
{
    public override void Execute()
    {
        var request = new ShareRequest();
        if (!string.IsNullOrEmpty(ScreenshotModel.PhotoPath)) request.AddFile(ScreenshotModel.PhotoPath, ScreenshotModel.Photo is { IsDisposed: false } photo ? photo : null);
        if (!string.IsNullOrEmpty(ScreenshotModel.Text)) request.SetText(ScreenshotModel.Text);
        // one popup at a time: an open one shows the new request
        var open = GameObject.Find("UISharePopup")?.GetComponent<UISharePopupView>();
        if (open != null)
        {
            open.EventData = request;
            open.LoadView();
        }
        else
        {
            dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UISharePopupView.PrefabPath, request));
        }
        Log.Info("ShareCommand");
    }
}
