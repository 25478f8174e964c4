/*
 * Builds the opener popup on the shared JumperPanel card and gives its play and close buttons to
 * JumperOpenerView.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art;
using Vondrapix.View.UI.UIJumperOpener;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The opener: the superhero jumping, a big play button and a close button.</summary>
public static class UIJumperOpener
{
    [Template("Prefabs/Jumper/UI/UIJumperOpener")]
    public static GameObject Build()
    {
        // Order 45 puts the opener above the popups that keep JumperPanel's default of 40, and
        // below the pause at 50.
        var root = JumperPanel.Screen("UIJumperOpener", "UIJumper_OpenerTitle", 900, out var card, 45);
        // The hero is assembled here rather than with JumperPanel.Picture, which makes only square
        // pictures with no sprite; this one is 280 by 350 and gets its art at once.
        card.Child(UiNode.Panel("Hero").Anchor(0.5f, 0.5f).Pos(0, 20).Size(280, 350)
                .Image(GameResources.Registry.LoadSpriteLater(ArtPaths.CharacterJumper(Season3Works.Supermen))).With<Engine.Ui.Image>(i => i.RaycastTarget = false))
            .Child(UiKit.IconButton("JumperButton", UiIcon.Play, UiPalette.Success, out var play, 190).Anchor(0.5f, 0f).Pos(0, 120))
            .Child(UiKit.IconButton("CloseButton", UiIcon.Close, UiPalette.Attention, out var close, 130).Anchor(1, 1).Pos(-40, -40));
        var view = root.GameObject.AddComponent<JumperOpenerView>();
        view.JumperButton = play;
        view.CloseButton = close;
        return root.Build();
    }
}
