/*
 * Builds a popup from the app's own panel kit and registers it as a resource template, so that
 * tests open it by the same request as other screens. Register stores a factory that calls Build,
 * which draws the card, adds the animations and the popup view and connects the two buttons.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Resources.Prefabs.UI;
using Vondrapix.View.UI.UIBasePopUp;

using Vondrapix.Other.UI.Style;

namespace Vondrapix.Tests.Popup;

/// <summary>A generic popup drawn with the app's panel kit: a question card with a close and a confirm button.</summary>
public static class TestPopUp
{
    public const string Path = "Tests/UI/UIBasePopUp";
    /// <summary>
    /// The opened popup is found by this name, the last part of Path, and not by "PopUp", which
    /// Build gives to the canvas.
    /// </summary>
    public const string Name = "UIBasePopUp";

    public static void Register(Action<UIBasePopUpView> configure = null) =>
        GameResources.Registry.RegisterTemplate(Path, () => Build(configure));

    public static GameObject Build(Action<UIBasePopUpView> configure = null)
    {
        var root = UiNode.Canvas("PopUp", 60);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));
        var card = UiKit.Card("Card", 1100, 620).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", "Common_Continue", 64).Anchor(0.5f, 1f).Pos(0, -120).Size(960, 110))
            .Child(UiKit.PillButton("No", "Common_No", UiPalette.Secondary, out var close, 380).Anchor(0.5f, 0f).Pos(-250, 150))
            .Child(UiKit.PillButton("Yes", "Common_Yes", UiPalette.Primary, out var confirm, 440, 170).Anchor(0.5f, 0f).Pos(230, 160));
        root.Child(card);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);

        var view = root.GameObject.AddComponent<UIBasePopUpView>();
        view.CloseButton = close;
        view.HideButton = confirm;
        // Runs once the buttons are connected, so a test can override them and reach the
        // animations through the view.
        configure?.Invoke(view);
        return root.Build();
    }
}
