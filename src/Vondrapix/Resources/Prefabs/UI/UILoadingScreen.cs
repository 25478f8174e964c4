using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.View.UI.UILoadingScreen;

using Vondrapix.Other.UI.Style;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The loading screen: calm sky, a paper card rising with the title, an orange progress bar and the percentage.
/// The start-up's copy has the same look but comes and goes at once: it is the first thing drawn, and the
/// start screen's own entrance follows it.
/// </summary>
public static class UILoadingScreen
{
    /// <summary>The start-up's loading screen; its object is named like the loading screen's, so it closes as that one does.</summary>
    public const string StartupPath = "Prefabs/UI/Startup/UILoadingScreen";

    [Template("Prefabs/UI/UILoadingScreen")]
    public static GameObject Build() => Build(animated: true);

    [Template(StartupPath)]
    public static GameObject BuildForStartup() => Build(animated: false);

    private static GameObject Build(bool animated)
    {
        var root = UiKit.Screen("UILoadingScreen", 90);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop, UiPalette.SkyTop, 1f));

        var card = UiKit.Card("Card", 1040, 560).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", "Common_Loading", 64).Anchor(0.5f, 1f).Pos(0, -110).Size(900, 100))
            .Child(UiKit.ProgressBar("Progress", 820, 96, UiPalette.Primary, out var slider).Anchor(0.5f, 0.5f).Pos(0, -10))
            .Child(UiNode.Panel("Percent").Anchor(0.5f, 0f).Pos(0, 150).Size(400, 100)
                .Text("0%", 72, UiPalette.Ink, true).Out(out var percent))
            .Child(UiKit.PillButton("Skip", "UILoadingScreen_Skip", UiPalette.Secondary, out var skip, 380).Anchor(0.5f, 0f).Pos(0, -60).Active(false));
        root.Child(card);

        if (animated)
        {
            var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
            animations.popupAnchor = card.GameObject;
            animations.canvasGroups.Add(backdrop);
        }

        var view = root.GameObject.AddComponent<UILoadingScreenView>();
        view.percentText = percent.GetComponent<UiText>();
        view.percentText.RaycastTarget = false;
        view.percentSlider = slider;
        view.skipLoadingButton = skip;
        return root.Build();
    }
}
