using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

#pragma warning disable CS8981 // the lower-case name is the component's name in the templates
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
#pragma warning restore CS8981
