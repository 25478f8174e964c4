using Vondrapix.ControllerCommands.Share;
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
public class UISharePopupView : ClosableView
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

    public ShareRequest Request => _request;

    public void LoadView()
    {
        _request = EventData as ShareRequest ?? new ShareRequest();
        var hasFile = !string.IsNullOrEmpty(_request.FilePath);
        var hasText = !string.IsNullOrEmpty(_request.Text);
        if (thumbnail != null) thumbnail.Texture = _request.Thumbnail;
        if (frame != null)
        {
            frame.SetActive(_request.Thumbnail != null);
            FitFrame();
        }
        if (text != null) text.Text = hasText ? _request.Text : hasFile ? Path.GetFileName(_request.FilePath) : "";
        showInFolderButton?.GameObject.SetActive(hasFile);
        copyPathButton?.GameObject.SetActive(hasFile);
        copyTextButton?.GameObject.SetActive(hasText);
        AddListenerToButton(showInFolderButton, ShowInFolder);
        AddListenerToButton(copyPathButton, CopyPath);
        AddListenerToButton(copyTextButton, CopyText);
        AddListenerToButton(closeButton, OnBackButton);
        StopBackKey(); // a request shown in the open popup loads it again
        ListenBackKey();
        Show(null);
    }

    public void RemoveView() => StopBackKey();

    /// <summary>The frame keeps the picture's shape inside the thumbnail box (a portrait shot is not stretched).</summary>
    private void FitFrame()
    {
        var picture = _request.Thumbnail;
        if (picture == null || frame.Transform is not RectTransform rect) return;
        const float boxW = 436, boxH = 256, border = 16;
        var aspect = (float)picture.Width / picture.Height;
        var (w, h) = aspect >= (boxW - border) / (boxH - border)
            ? (boxW, (boxW - border) / aspect + border)
            : ((boxH - border) * aspect + border, boxH);
        rect.SizeDelta = new System.Numerics.Vector2(w, h);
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

    public override void OnBackButton()
    {
        if (!BeginClose()) return;
        Hide(() => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath)));
    }
}
