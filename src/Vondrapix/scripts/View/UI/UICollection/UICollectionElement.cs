using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Dinosaurs;

namespace Vondrapix.View.UI.UICollection;

/// <summary>One card of the collection: its picture, an optional raw image, and the lock shown while it is not owned.</summary>
public class UICollectionElement : Behaviour
{
    public Image MainImage;
    public RawImage MainRawImage;
    public RectTransform Rect;
    public GameObject Lock;

    /// <summary>The card's frame, shown in place of the picture while the card has none yet.</summary>
    public GameObject EmptyFrame;

    public DinosaursEnum Dinosaur;
    public Seazon2MonstersEnum Monster;

    private bool _isLocked;

    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            Lock?.SetActive(value);
        }
    }

    /// <summary>Point the parts at this card's own children (a copied card must not draw into its template).</summary>
    public void FindOwnParts()
    {
        var t = Transform;
        MainImage = t.Find(MainImageName)?.GameObject.GetComponent<Image>() ?? MainImage;
        MainRawImage = t.Find(MainRawImageName)?.GameObject.GetComponent<RawImage>() ?? MainRawImage;
        Lock = t.Find(LockName)?.GameObject ?? Lock;
        EmptyFrame = t.Find(EmptyFrameName)?.GameObject ?? EmptyFrame;
        Rect = RectTransform ?? Rect;
    }

    public const string MainImageName = "MainImage";
    public const string MainRawImageName = "MainRawImage";
    public const string LockName = "Lock";
    public const string EmptyFrameName = "EmptyFrame";

    public void SetSprite(Sprite sprite)
    {
        if (MainImage != null)
        {
            MainImage.Sprite = sprite;
            MainImage.Enabled = sprite != null;
        }
        EmptyFrame?.SetActive(sprite == null);
    }

    public void SetRawImageEnabled(bool isEnabled)
    {
        if (MainRawImage != null) MainRawImage.Enabled = isEnabled;
    }

    /// <summary>Adds <paramref name="act"/> to the first button among the card's children.</summary>
    public void AddListenerToElementButton(Action act)
    {
        var button = GameObject.GetComponentInChildren<Button>(true);
        if (button != null && act != null) button.OnClick.AddListener(act);
    }
}
