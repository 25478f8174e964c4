using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>A button that opens the web address held by a language text; Start wires the button on its object.</summary>
public class LocalizedUrlButton : Behaviour
{
    public string localizedURLKey;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.OnClick.AddListener(OpenURl);
    }

    public void OpenURl() => UrlOpener.Open(Address(Language.Get(localizedURLKey ?? "")));

    /// <summary>The text as an address: "https://" in front unless it already holds "https://" anywhere.</summary>
    public static string Address(string text)
    {
        text ??= "";
        return text.Contains("https://", StringComparison.Ordinal) ? text : "https://" + text;
    }
}
