/*
 * Builds the brand page's object tree in code and returns its root. The sky lies under the
 * content, which holds a stretched middle panel with the card and, beside that panel, the back
 * button. The animation behaviour and the view are added last because they take references to
 * nodes made earlier: the content's canvas group, the middle panel and the back button.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art;
using Vondrapix.View.UI.UIVondrapixInfo;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The brand page: a paper card with a few words about the brand, three of the characters and the app version.</summary>
public static class UIVondrapixInfo
{
    private static readonly Season3Works[] Friends = { Season3Works.Chef, Season3Works.Space, Season3Works.Illusionist };

    [Template("Prefabs/UI/UIVondrapixInfo")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIVondrapixInfo", 40);
        root.Child(UiKit.Sky());
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);

        var friends = UiNode.Panel("Friends").Anchor(0.5f, 0f).Pos(0, 240).Size(900, 300);
        for (var i = 0; i < Friends.Length; i++)
        {
            var path = ArtPaths.CharacterBadge(Friends[i]);
            // A character without a badge picture is skipped and leaves a gap: the others keep
            // their places, because position comes from the index, not from how many are shown.
            if (!ArtSprites.Exists(path)) continue;
            // Index 1 is the centre of the row, so x runs -300, 0, 300 and the middle badge sits
            // 20 higher; a fourth entry in Friends would land off centre at 600.
            friends.Child(UiNode.Panel("Friend" + (i + 1)).Anchor(0.5f, 0.5f).Pos((i - 1) * 300, i == 1 ? 20 : 0).Size(260, 260)
                .Image(GameResources.Load<Sprite>(path)).With<Image>(img => img.RaycastTarget = false));
        }

        var card = UiKit.Card("Card", 1300, 860).Anchor(0.5f, 0.5f).Pos(0, -40)
            .Child(UiKit.Title("Title", "UIVondrapixInfo_Title").Anchor(0.5f, 1f).Pos(0, -100).Size(1000, 120))
            .Child(UiKit.Label("Text", "UIVondrapixInfo_Text", 44, UiPalette.Ink).Anchor(0.5f, 1f).Pos(0, -270).Size(1120, 220))
            .Child(friends)
            .Child(UiNode.Panel("Version").Anchor(0.5f, 0f).Pos(0, 50).Size(1100, 50).Text("", 28, UiPalette.Shade(UiPalette.Locked, 0.4f))
                .With<UiText>(t => t.RaycastTarget = false).With<Other.UI.versiontext>(_ => { }));
        var middle = UiNode.Panel("Middle").Stretch().Child(card);
        content.Child(middle);
        content.Child(UiKit.BackButton(out var back));

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        animations.popupAnchor = middle.GameObject;

        var view = root.GameObject.AddComponent<UIVondrapixInfoView>();
        view.BackButton = back;
        return root.Build();
    }
}
