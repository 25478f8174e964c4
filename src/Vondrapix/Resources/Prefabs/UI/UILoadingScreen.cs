using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.View.UI.UILoadingScreen;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The loading screen: calm sky, a paper card rising with the title, an orange progress bar and the percentage.</summary>
public static class UILoadingScreen
{
    [Template("Prefabs/UI/UILoadingScreen")]
    public static GameObject Build()
    {
        var root = UiNode.Canvas("UILoadingScreen", 90);
        root.Child(UIPanelKit.Backdrop("Backdrop", out var backdrop, "#BDE8FF", 1f));

        var card = UIPanelKit.Card("Card", 1040, 560)
            .Child(UIPanelKit.Label("Title", "Common_Loading", UIPanelKit.TitleSize).Anchor(0.5f, 1f).Pos(0, -110).Size(900, 100))
            .Child(UIPanelKit.ProgressBar("Progress", 820, 96, UIPanelKit.Orange, out var slider).Anchor(0.5f, 0.5f).Pos(0, -10))
            .Child(UiNode.Panel("Percent").Anchor(0.5f, 0f).Pos(0, 150).Size(400, 100)
                .Text("0%", 72, UIPanelKit.Hex(UIPanelKit.Ink), true).Out(out var percent))
            .Child(UIPanelKit.PillButton("Skip", UIPanelKit.Blue, "UILoadingScreen_Skip", 380, out var skip).Anchor(0.5f, 0f).Pos(0, -60));
        root.Child(card);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);

        var view = root.GameObject.AddComponent<UILoadingScreenView>();
        view.percentText = percent.GetComponent<UiText>();
        view.percentText.RaycastTarget = false;
        view.percentSlider = slider;
        view.skipLoadingButton = skip;
        return root.Build();
    }
}
