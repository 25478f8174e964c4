/*
 * Builds the hint popup on the shared JumperPanel card and passes its token picture and start
 * button to UIJumperHintView. The explaining text wraps inside its 780 by 200 box.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIJumperHint;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The first game's hint: the token to collect, how to steer, and a big start button.</summary>
public static class UIJumperHint
{
    [Template("Prefabs/Jumper/UI/UIJumperHint")]
    public static GameObject Build()
    {
        var root = JumperPanel.Screen("UIJumperHint", "UIJumper_HintTitle", 1100, out var card);
        card.Child(JumperPanel.Picture("TokenIcon", 300, out var token).Anchor(0.5f, 1f).Pos(0, -380))
            .Child(UiKit.Label("Text", "UIJumper_HintText", 48, UiPalette.Ink).Anchor(0.5f, 1f).Pos(0, -640).Size(780, 200)
                .With<Engine.Ui.UiText>(t => t.WordWrap = true))
            .Child(UiKit.PillButton("StartButton", "UIJumper_Start", UiPalette.Success, out var start, 520, 170).Anchor(0.5f, 0f).Pos(0, 140));
        var view = root.GameObject.AddComponent<UIJumperHintView>();
        // JumperPanel.Picture creates the image without a sprite, so nothing here decides which
        // token is shown; this reference is how the view can reach it.
        view.TokenIcon = token;
        view.StartButton = start;
        return root.Build();
    }
}
