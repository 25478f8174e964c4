/*
 * Shows one character's state on whichever parts are assigned, skipping those that are null. The
 * picker sets the sprites, the lock and the finished mark, then adds the tap action.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UISelectJumper;

/// <summary>A character button of the Jumper picker; every part is optional.</summary>
public class UISelectJumperButton : Behaviour
{
    public Image ColoringImage;
    public Button SelectButton;
    public Image LockImage;
    public GameObject Lock;
    public GameObject Finish;

    public void SetSprite(Sprite sprite, Sprite lockSprite)
    {
        if (ColoringImage != null) ColoringImage.Sprite = sprite;
        // Without a locked look the lock image falls back to the character's normal sprite.
        if (LockImage != null) LockImage.Sprite = lockSprite ?? sprite;
    }

    public void SetLocked(bool isLocked)
    {
        if (SelectButton != null) SelectButton.Interactable = !isLocked;
        Lock?.SetActive(isLocked);
        if (ColoringImage != null) ColoringImage.Enabled = !isLocked;
    }

    public void SetFinished(bool isFinished) => Finish?.SetActive(isFinished);

    public void AddListenerToButton(Action act)
    {
        if (SelectButton != null && act != null) SelectButton.OnClick.AddListener(act);
    }

    /// <summary>
    /// Writes the same Interactable flag as SetLocked, so the later call wins: SetSelected(false)
    /// on a locked button makes it tappable again.
    /// </summary>
    public void SetSelected(bool isSelected)
    {
        if (SelectButton != null) SelectButton.Interactable = !isSelected;
    }
}
