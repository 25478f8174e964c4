using Vondrapix.ControllerCommands.Share;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Localization;

namespace Vondrapix.View.Screenshot;

/// <summary>
/// The share popup, opened with a <see cref="ShareRequest"/>: the picture's thumbnail and the text,
/// "Show in folder" through the file manager, "Copy path" and "Copy text" to the clipboard. Buttons for
/// what the request lacks are hidden. The close button and the back key close it.
/// </summary>
public class UISharePopupView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UISharePopup";

    public Button showInFolderButton;
    public Button copyPathButton;
    public Button copyTextButton;
    public Button closeButton;
    public RawImage thumbnail;
    public GameObject frame;
    public UiText text;

    private ShareRequest _request;
    private bool _closing;
    private PlainListener _onBack;

    public ShareRequest Request => _request;

    public void LoadView()
    {
        _closing = false;
        _request = EventData as ShareRequest ?? new ShareRequest();
        var hasFile = !string.IsNullOrEmpty(_request.FilePath);
        var hasText = !string.IsNullOrEmpty(_request.Text);
        if (thumbnail != null) thumbnail.Texture = _request.Thumbnail;
        if (frame != null) frame.SetActive(_request.Thumbnail != null);
        if (text != null) text.Text = hasText ? _request.Text : hasFile ? Path.GetFileName(_request.FilePath) : "";
        showInFolderButton?.GameObject.SetActive(hasFile);
        copyPathButton?.GameObject.SetActive(hasFile);
        copyTextButton?.GameObject.SetActive(hasText);
        AddListenerToButton(showInFolderButton, ShowInFolder);
        AddListenerToButton(copyPathButton, CopyPath);
        AddListenerToButton(copyTextButton, CopyText);
        AddListenerToButton(closeButton, Close);
        _onBack ??= OnBack;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onBack);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onBack);
    }

    public void ShowInFolder()
    {
        if (!MediaServices.FileManager.ShowInFolder(_request.FilePath)) Toasts.Show(Language.Get("Share_FileMissing"));
    }

    public void CopyPath()
    {
        Clipboard.SetText(_request.FilePath ?? "");
        Toasts.Show(Language.Get("Share_Copied"));
    }

    public void CopyText()
    {
        Clipboard.SetText(_request.Text ?? "");
        Toasts.Show(Language.Get("Share_Copied"));
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        Hide(() => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath)));
    }

    private void OnBack()
    {
        if (TopScreen.IsTopmost(this)) Close();
    }
}
