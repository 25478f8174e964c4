/*
 * Builds the settings screen in two layers under one root: a content group with the title, back
 * button and two side cards, and the leave question laid over it. Switch makes the two sound
 * toggles, each with its own UISoundButtonBehaviour, while Pill makes the parents' buttons and
 * writes them into the fields of UISettingsView. The view must therefore be added before the first
 * pill is made. At the end the animation component gets the content's canvas group and the two
 * side layers.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Sound;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISettings;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The settings: on the sky, a small card with the two big sound and music switches for everyone, and
/// a large card of pill buttons for the parents; a leave-the-promotion question waits hidden on top.
/// </summary>
public static class UISettings
{
    /// <summary>
    /// The grid's cells, the grid's total size and each pill's own size are worked out from this
    /// one value, so they change together.
    /// </summary>
    private static readonly Vector2 PillSize = new(380, 136);

    [Template("Prefabs/UI/UISettings")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UISettings", 30);
        root.Child(UiKit.Sky());
        // Group supplies the CanvasGroup that is fetched from this node at the end; without it
        // there would be nothing to give the animations.
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);
        content.Child(UiKit.Title("Title", "UISettings_Title").Anchor(0.5f, 1f).Pos(0, -100).Size(900, 130));
        content.Child(UiKit.BackButton(out var back));

        var sounds = UiKit.Card("SoundCard", 460, 820).Anchor(0.5f, 0.5f).Pos(-690, -80)
            .Child(Switch("SoundSwitch", "UISettings_Sounds", UiIcon.Sound, true, false).Anchor(0.5f, 0.5f).Pos(0, 170))
            .Child(Switch("MusicSwitch", "UISettings_Music", UiIcon.Music, false, true).Anchor(0.5f, 0.5f).Pos(0, -190));
        var soundSide = UiNode.Panel("SoundSide").Stretch().Child(sounds);
        content.Child(soundSide);

        // The size is the sum of cells and gaps: 3 * 380 + 2 * 28 = 1196 wide and 4 * 136 + 3 * 28
        // = 628 high. Eleven pills fill three rows and two places of the fourth, so one more fits
        // before the height must grow.
        var grid = UiNode.Panel("Buttons").Anchor(0.5f, 0.5f).Pos(0, -40).Size(3 * PillSize.X + 2 * 28, 4 * PillSize.Y + 3 * 28)
            .Grid(PillSize, new Vector2(28, 28), 3);
        var parents = UiKit.Card("ParentCard", 1280, 820).Anchor(0.5f, 0.5f).Pos(250, -80)
            .Child(UiKit.Title("Heading", "UISettings_ForParents", 52).Anchor(0.5f, 1f).Pos(0, -70).Size(900, 90))
            .Child(grid);
        var parentSide = UiNode.Panel("ParentSide").Stretch().Child(parents);
        content.Child(parentSide);

        var view = root.GameObject.AddComponent<UISettingsView>();
        grid.Child(Pill("Website", "UISettings_Website", UiPalette.Secondary, out view.WWWButton));
        grid.Child(Pill("Photos", "UISettings_Photos", UiPalette.Secondary, out view.InstagramButton));
        grid.Child(Pill("Community", "UISettings_Community", UiPalette.Secondary, out view.FacebookButton));
        grid.Child(Pill("Promotion", "UISettings_Promotion", UiPalette.Primary, out view.PromoButton)
            .Child(UiKit.AttentionDot("PromoMark").Out(out view.PromoAttention)));
        grid.Child(Pill("PromoRules", "UISettings_PromoRules", UiPalette.Primary, out view.PromoInfoButton));
        grid.Child(Pill("Quiz", "UISettings_Quiz", UiPalette.Primary, out view.QuizButton)
            .Child(UiKit.AttentionDot("QuizMark").Out(out view.QuizAttention)));
        grid.Child(Pill("RateUs", "UISettings_RateUs", UiPalette.Gold, out view.rateButton)
            .Child(UiKit.AttentionDot("RateMark").Out(out view.RateAttention)));
        grid.Child(Pill("Support", "UISettings_Support", UiPalette.Success, out view.supportButton));
        grid.Child(Pill("About", "UISettings_About", UiPalette.Success, out view.VondrapixInfoButton));
        grid.Child(Pill("Privacy", "UISettings_Privacy", UiPalette.Secondary, out view.PrivacyButton));
        grid.Child(Pill("LeavePromotion", "UISettings_LeavePromotion", UiPalette.Attention, out view.ExitFromPromotionButton));
        view.backButton = back;

        // The question hangs on the root and not on the content, so the content's canvas group
        // does not act on it. The veil goes in before the card, to lie behind it.
        var logout = UiNode.Panel("LeavePopup").Stretch()
            .Child(UiKit.Veil())
            .Child(UiKit.Card("LeaveCard", 1000, 560).Anchor(0.5f, 0.5f)
                .Child(UiKit.Label("Question", "UISettings_LeaveQuestion", 48, UiPalette.Ink, bold: true).Anchor(0.5f, 1f).Pos(0, -180).Size(860, 220))
                .Child(UiKit.PillButton("Yes", "Common_Yes", UiPalette.Attention, out view.ExitFromPromotionYesButton, 320).Anchor(0.5f, 0f).Pos(-190, 120))
                .Child(UiKit.PillButton("No", "Common_No", UiPalette.Success, out view.ExitFromPromotionNoButton, 320).Anchor(0.5f, 0f).Pos(190, 120)));
        root.Child(logout.Out(out view.LogoutPopup));

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        // the sides slide as whole-screen layers, so each card comes back to its own place
        animations.leftAnchor = soundSide.GameObject;
        animations.rightAnchor = parentSide.GameObject;
        return root.Build();
    }

    private static UiNode Pill(string name, string key, Color fill, out Button button) =>
        UiKit.PillButton(name, key, fill, out button, PillSize.X, PillSize.Y);

    /// <summary>A big round switch: bright with its glyph while on, grey with a red cross while off, and its name below.</summary>
    private static UiNode Switch(string name, string key, UiIcon icon, bool effects, bool music)
    {
        var node = UiNode.Panel(name).Size(300, 330);
        // The button's name follows from the switch's, so SoundSwitch gives SoundButton.
        var button = UiKit.IconButton(name.Replace("Switch", "Button"), icon, effects ? UiPalette.Primary : UiPalette.Secondary, out var b, 220).Anchor(0.5f, 1f).Pivot(0.5f, 1f);
        // The off look is a child that stretches over the whole button, its grey disc covering the
        // coloured one. Its pictures take no raycasts, so a tap still reaches the button and can
        // switch the sound back on.
        var off = UiNode.Panel("Off").Stretch()
            .Child(UiNode.Panel("Grey").Stretch().Image(UiShapes.Circle(UiPalette.Locked)).With<Image>(i => i.RaycastTarget = false))
            .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(120, 120).Image(UiShapes.Icon(icon)).With<Image>(i => i.RaycastTarget = false))
            .Child(UiNode.Panel("Cross").Anchor(1f, 1f).Pos(-28, -28).Size(96, 96).Image(UiShapes.Circle(UiPalette.Attention)).With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(56, 56).Image(UiShapes.Icon(UiIcon.Close)).With<Image>(i => i.RaycastTarget = false)));
        button.Child(off.Out(out var offGo));
        node.Child(button.Out(out var onGo));
        node.Child(UiKit.Label("Label", key, 44, UiPalette.Ink, bold: true).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(300, 80));
        var toggle = node.GameObject.AddComponent<UISoundButtonBehaviour>();
        toggle.soundButton = b;
        // Only the icon inside the button counts as the on look. Naming the whole button here
        // would hide the off look along with it, since that is the button's child. If no child is
        // called Icon, the field stays null.
        toggle.soundOn = onGo.Transform.Find("Icon")?.GameObject;
        toggle.soundOff = offGo;
        // The flags say what the switch governs: the sound switch passes true and false, the music
        // switch false and true.
        toggle.isSoundChange = effects;
        toggle.isMusicChange = music;
        return node;
    }
}
