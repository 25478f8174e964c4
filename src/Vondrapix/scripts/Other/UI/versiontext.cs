using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>Shows the app version and the device model in the text on its object, at creation and on every enable.</summary>
public class versiontext : Behaviour
{
    private UiText _textComponent;

    protected override void Awake()
    {
        _textComponent = GetComponent<UiText>();
        if (_textComponent == null)
        {
            Log.Error("Text component missing!");
            return;
        }
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (_textComponent.IsAlive())
            _textComponent.Text = "version: " + Application.Version + " " + "device: " + Application.DeviceModel;
    }
}
