/*
 * Builds the popup for a sent support message by giving the shared EmailResultPopup builder its
 * view type, icon, colour and text keys.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIEmail;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The support message went out.</summary>
public static class UIEmailSended
{
    [Template("Prefabs/UI/UIEmailSended")]
    public static GameObject Build() =>
        EmailResultPopup.Build<UIEmailSendedView>("UIEmailSended", UiIcon.Check, UiPalette.Success, "UIEmailSended_Title", "UIEmailSended_Text");
}
