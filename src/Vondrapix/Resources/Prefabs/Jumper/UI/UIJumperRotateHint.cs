/*
 * Builds a full-screen notice from a veil, a tilted phone made of two cards, and two texts, then
 * adds UIJumperRotateHintView, which needs no references from here.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art;
using Vondrapix.View.UI.UIJumperRotateHint;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The rotate hint: a device picture turned upright and the request to hold it so.</summary>
public static class UIJumperRotateHint
{
    [Template("Prefabs/Jumper/UI/UIJumperRotateHint")]
    public static GameObject Build()
    {
        // Order 70 is the highest among the Jumper screens, so the notice covers even the pause at
        // 50.
        var root = UiKit.Screen("UIJumperRotateHint", 70);
        // The glass is a child of the phone, so it turns with the phone's -15 degrees.
        root.Child(UiKit.Veil("Veil", 0.7f))
            .Child(UiKit.Card("Phone", 280, 480, UiPalette.Secondary).Anchor(0.5f, 0.5f).Pos(0, 120).Rotate(-15)
                .Child(UiKit.Card("Glass", 220, 380, UiPalette.Paper).Anchor(0.5f, 0.5f)))
            .Child(UiKit.Title("Title", "UIJumper_RotateTitle", 80, UiPalette.White).Anchor(0.5f, 0.5f).Pos(0, -240).Size(900, 120))
            .Child(UiKit.Label("Text", "UIJumper_RotateText", 48, UiPalette.White).Anchor(0.5f, 0.5f).Pos(0, -340).Size(900, 90));
        root.GameObject.AddComponent<UIJumperRotateHintView>();
        return root.Build();
    }
}
