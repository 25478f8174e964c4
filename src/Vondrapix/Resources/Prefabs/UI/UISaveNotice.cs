using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISaveNotice;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// A small paper strip at the top, over every screen, telling the parent that progress is not being
/// saved: a red round sign with an info glyph and two short lines. A tap puts it away.
/// </summary>
public static class UISaveNotice
{
    public const string Path = "Prefabs/UI/UISaveNotice";

    [Template(Path)]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UISaveNotice", 100);

        // clear of the round corner buttons (and the avatar badge) on either side
        var card = UiKit.Card("Card", -520, 200).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0, -24)
            .Button(out var close)
            .Child(UiNode.Panel("Sign").Anchor(0f, 0.5f).Pos(100, 0).Size(120, 128).Image(UiShapes.Circle(UiPalette.Attention))
                .With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(66, 66).Image(UiShapes.Icon(UiIcon.Info))
                    .With<Image>(i => i.RaycastTarget = false)))
            .Child(UiKit.Label("Text", "SaveNotice_NotSaved", UiKit.ParentTextSize, UiPalette.Ink, alignment: TextAlignment.MiddleLeft)
                .Stretch(190, 20, 40, 20).With<UiText>(t => t.WordWrap = true))
            .Active(false);
        root.Child(card);

        var view = root.GameObject.AddComponent<UISaveNoticeView>();
        view.Card = card.GameObject;
        view.CloseButton = close;
        return root.Build();
    }
}
