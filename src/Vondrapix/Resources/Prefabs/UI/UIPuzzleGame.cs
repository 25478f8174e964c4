/*
 * Builds the overlay for the jigsaw and wires it to UIPuzzleGameView. The top bar belongs to the
 * screen's own animation component, while the win ribbon carries a second one, so the two can be
 * played at different times. The bottom bar with the next button belongs to neither and is passed
 * to the view as a plain object.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIPuzzleGame;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The jigsaw's overlay: the back button, a counter of placed pieces, and the win ribbon with the big
/// next button on the bottom bar, both hidden until the picture is whole.
/// </summary>
public static class UIPuzzleGame
{
    [Template("Prefabs/UI/UIPuzzleGame")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIPuzzleGame", 20);
        var view = root.GameObject.AddComponent<UIPuzzleGameView>();
        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();

        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 230).Group();
        top.Child(UiKit.BackButton(out view.BackButton));
        // The counter has its own canvas group inside the top bar's, so it can be faded without
        // the back button.
        var score = UiKit.Card("Score", 300, 130).Anchor(1, 1).Pivot(1, 1).Pos(-40, -40).Group()
            .Child(UiKit.Value("MovesCount", "", 64, UiPalette.Ink).Stretch(10, 10, 10, 10).With<UiText>(t => view.MovesCountText = t));
        top.Child(score);
        root.Child(top);

        var win = UiNode.Panel("Win").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -30).Size(760, 190).Group();
        // the ribbon only shows: drops on the board's top row beneath it still reach the board
        var ribbon = UiKit.Card("WinCard", 760, 170, UiPalette.Success).Anchor(0.5f, 0.5f).With<Image>(i => i.RaycastTarget = false)
            .Child(UiKit.Title("WinTitle", "UIPuzzle_Win", 72, UiPalette.White).Stretch(150, 20, 150, 20));
        // Runs for -1 and 1 only. Multiplying by -90 moves each star inwards from its edge: the
        // left one to +90, the right one to -90.
        for (var side = -1; side <= 1; side += 2)
            ribbon.Child(UiNode.Panel(side < 0 ? "StarLeft" : "StarRight").Anchor(side < 0 ? 0 : 1, 0.5f).Pos(side * -90, 0).Size(120, 120)
                .Image(UiShapes.Icon(UiIcon.Star)).With<Image>(i =>
                {
                    i.Color = UiPalette.Gold;
                    i.RaycastTarget = false;
                }));
        win.Child(ribbon);
        var winPanel = win.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        winPanel.popupAnchor = ribbon.GameObject;
        root.Child(win);

        var bottom = UiNode.Panel("Bottom").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(560, 190);
        bottom.Child(UiKit.PillButton("NextButton", "UIPuzzle_Next", UiPalette.Primary, out view.NextButton, 520, 170).Anchor(0.5f, 0.5f));
        root.Child(bottom);

        // Build does not switch the counter, ribbon or bottom bar off; these references let the
        // view show and hide them.
        view.ScoreCG = score.GameObject.GetComponent<CanvasGroup>();
        view.WinCG = win.GameObject.GetComponent<CanvasGroup>();
        view.WinPanel = winPanel;
        view.Bottom = bottom.GameObject;
        animations.topAnchor = top.GameObject;
        // Only the top bar's group is listed, which keeps the screen's fade off the ribbon.
        animations.canvasGroups.Add(top.GameObject.GetComponent<CanvasGroup>());
        return root.Build();
    }
}
