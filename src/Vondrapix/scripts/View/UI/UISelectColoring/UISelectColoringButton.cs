using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UISelectColoring;

/// <summary>A character button of the colouring and puzzle pickers; every part is optional.</summary>
public class UISelectColoringButton : Behaviour
{
    public Image ColoringImage;
    public Image ColoringImage2;
    public Image LockImage;
    public GameObject Lock;
    public GameObject Finished;
    public GameObject NotFinished;
    public bool _isLocked;

    public void SetSprite(Sprite sprite)
    {
        if (ColoringImage != null) ColoringImage.Sprite = sprite;
        if (ColoringImage2 != null) ColoringImage2.Sprite = sprite;
    }

    public void SetLockSprite(Sprite sprite)
    {
        if (LockImage != null) LockImage.Sprite = sprite;
    }

    public void SetLocked(bool isLocked)
    {
        _isLocked = isLocked;
        if (ColoringImage != null) ColoringImage.Enabled = !isLocked;
        if (ColoringImage2 != null) ColoringImage2.Enabled = !isLocked;
        Lock?.SetActive(isLocked);
    }

    public void SetFinished(bool isFinished) => Finished?.SetActive(isFinished);

    /// <summary>Adds the action to the button on this object, without the click sound.</summary>
    public void AddListenerToButton(Action act)
    {
        var button = GetComponent<Button>();
        if (button != null && act != null) button.OnClick.AddListener(act);
    }
}
