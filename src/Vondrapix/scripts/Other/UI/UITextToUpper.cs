using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>Upper-cases the text on its object every time it is enabled.</summary>
public class UITextToUpper : Behaviour
{
    protected override void OnEnable()
    {
        var text = GetComponent<UiText>();
        if (text != null) text.Text = text.Text.ToUpperInvariant();
    }
}
