using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The Jumper's popups share one shape: a dimmed field, a paper card that rises, a title on it.</summary>
public static class JumperPanel
{
    public const float CardWidth = 900;

    public static UiNode Screen(string name, string titleKey, float cardHeight, out UiNode card, int order = 40)
    {
        var root = UiKit.Screen(name, order);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));
        card = UiKit.Card("Card", CardWidth, cardHeight).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", titleKey, 80).Anchor(0.5f, 1f).Pos(0, -90).Size(800, 120));
        root.Child(card);
        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);
        return root;
    }

    /// <summary>A big token picture for a card.</summary>
    public static UiNode Picture(string name, float size, out Image image)
    {
        var node = UiNode.Panel(name).Size(size, size).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; });
        image = node.GameObject.GetComponent<Image>();
        return node;
    }
}
