/*
 * Builds the bar shown during a round and hands its live parts to UIJumperHUDView. It starts from
 * UiKit.Screen rather than JumperPanel, so it has no backdrop, card title or popup animation. The
 * out variables collected while the plate is built are what the view receives at the end.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Jumper;
using Vondrapix.View.UI.UIJumperHUD;

namespace Vondrapix.Resources.Prefabs.Jumper.UI;

/// <summary>The round's HUD along the top: the token, the count out of ten over a bar, and the pause button.</summary>
public static class UIJumperHUD
{
    [Template("Prefabs/Jumper/UI/UIJumperHUD")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIJumperHUD", 20);
        var plate = UiKit.Card("Plate", 760, 170).Anchor(0, 1).Pivot(0, 1).Pos(30, -30)
            .Child(UiNode.Panel("TokensLogo").Anchor(0, 0.5f).Pos(90, 0).Size(130, 130).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Out(out var logo))
            .Child(UiKit.Value("CollectedTokens", "0/10", 60, UiPalette.Ink).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(175, 34).Size(300, 90).Out(out var count))
            .Child(UiNode.Panel("Track").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(180, -38).Size(540, 56)
                .Image(UiShapes.Bar(Engine.Rendering.Color.Hex("#EFE4D4"), true), null, ImageType.Sliced).With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("ProgressFilling").Stretch(8).Image(UiPalette.Success).With<Image>(i =>
                {
                    // The filling ignores the pointer, like the track under it.
                    i.RaycastTarget = false;
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                    // With a horizontal fill, an amount of 0 shows an empty bar, which matches the
                    // starting text 0/10.
                    i.FillAmount = 0;
                }).Out(out var filling)));
        root.Child(plate);
        var pause = UiKit.IconButton("PauseButton", UiIcon.Play, UiPalette.Secondary, out var pauseButton, 150).Anchor(1, 1).Pivot(1, 1).Pos(-30, -30);
        root.Child(pause);
        // The button is created with the Play icon, and its picture is then replaced by the pause
        // one. The child is found by the name "Icon"; if it or its Image is missing, the Play icon
        // stays.
        var glyph = pause.GameObject.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        if (glyph != null) glyph.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Folder + "/Pause");

        var view = root.GameObject.AddComponent<UIJumperHUDView>();
        view.PauseButton = pauseButton;
        view.CollectedTokens = count.GetComponent<UiText>();
        view.TokensLogo = logo.GetComponent<Image>();
        view.ProgressFilling = filling.GetComponent<Image>();
        return root.Build();
    }
}
