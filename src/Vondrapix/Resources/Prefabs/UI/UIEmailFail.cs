using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIEmail;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The support message could not go out; the form comes back when this closes.</summary>
public static class UIEmailFail
{
    [Template("Prefabs/UI/UIEmailFail")]
    public static GameObject Build() =>
        EmailResultPopup.Build<UIEmailFailView>("UIEmailFail", UiIcon.Close, UiPalette.Attention, "UIEmailFail_Title", "UIEmailFail_Text");
}
