/*
 * Builds the pause popup on the shared JumperPanel card and gives its two buttons to
 * UIJumperPauseView.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIJumperPause;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The pause: a big continue button and a smaller home button.</summary>
public static class UIJumperPause
{
    [Template("Prefabs/Jumper/UI/UIJumperPause")]
    public static GameObject Build()
    {
        // Order 50 lies above the HUD's 20, the default popups' 40 and the opener's 45, but under
        // the rotate hint's 70.
        var root = JumperPanel.Screen("UIJumperPause", "UIJumper_Pause", 760, out var card, 50);
        card.Child(UiKit.PillButton("ContinueButton", "UIJumper_Continue", UiPalette.Success, out var play, 560, 180).Anchor(0.5f, 0.5f).Pos(0, 20))
            .Child(UiKit.PillButton("HomeButton", "UIJumper_Home", UiPalette.Secondary, out var home, 440, 150).Anchor(0.5f, 0f).Pos(0, 110));
        var view = root.GameObject.AddComponent<UIJumperPauseView>();
        view.ContinueButton = play;
        view.HomeButton = home;
        return root.Build();
    }
}
