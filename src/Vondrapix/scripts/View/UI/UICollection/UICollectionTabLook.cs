using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UICollection;

/// <summary>
/// The look of one tab pill: its strong colour with a white label while its tab is shown, a paper
/// pill with a dark label while it is not, so both read clearly and the shown one stands out.
/// </summary>
public class UICollectionTabLook : Behaviour
{
    public Image Pill;
    public UiText Label;
    public Sprite OnSprite;
    public Sprite OffSprite;
    public Color OnText = Color.White;
    public Color OffText = Color.Black;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (Pill != null && (selected ? OnSprite : OffSprite) is { } sprite) Pill.Sprite = sprite;
        if (Label != null) Label.Color = selected ? OnText : OffText;
    }
}
