using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIAvatars;

/// <summary>One character of the avatar grid: its picture, a lock while it is closed, a gold ring while chosen.</summary>
public class UIAvatarButton : Behaviour
{
    public Image ColoringImage;
    public Button SelectButton;
    public Image LockImage;
    public GameObject Lock;
    public Image SelectImage;
    public GameObject Selected;

    private bool _locked;
    private bool _selected;

    public bool IsLocked => _locked;
    public bool IsSelected => _selected;

    public void SetSprite(Sprite sprite, Sprite lockSprite = null, Sprite selectSprite = null)
    {
        if (ColoringImage != null) ColoringImage.Sprite = sprite;
        if (LockImage != null) LockImage.Sprite = lockSprite ?? sprite;
        if (SelectImage != null) SelectImage.Sprite = selectSprite ?? sprite;
    }

    public void SetLocked(bool isLocked)
    {
        _locked = isLocked;
        Lock?.SetActive(isLocked);
        UpdatePicture();
        UpdateInteractable();
    }

    public void SetSelected(bool isSelected)
    {
        _selected = isSelected;
        Selected?.SetActive(isSelected);
        UpdatePicture();
        UpdateInteractable();
    }

    // the lock and the larger chosen picture each cover the plain one, which is then not drawn at all
    private void UpdatePicture()
    {
        if (ColoringImage != null) ColoringImage.Enabled = !_locked && !(_selected && Selected != null);
    }

    public void AddListenerToButton(Action act)
    {
        if (SelectButton == null || act == null) return;
        SelectButton.OnClick.AddListener(act);
    }

    // neither a closed nor the chosen avatar can be pressed
    private void UpdateInteractable()
    {
        if (SelectButton != null) SelectButton.Interactable = !_locked && !_selected;
    }
}
