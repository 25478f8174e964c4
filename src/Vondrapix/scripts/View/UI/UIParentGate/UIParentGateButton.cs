using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIParentGate;

/// <summary>One answer of the parent gate: its button and its number.</summary>
public class UIParentGateButton : Behaviour
{
    public Button MainButton;
    public UiText MainText;

    public void SetText(string text)
    {
        if (MainText == null) return;
        MainText.Text = text;
    }

    public void AddListenerToButton(Action act)
    {
        if (MainButton == null || act == null) return;
        MainButton.OnClick.AddListener(act);
    }
}
