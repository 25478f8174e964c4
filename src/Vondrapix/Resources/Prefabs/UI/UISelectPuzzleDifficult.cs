/*
 * Builds the difficulty screen on UISelectKit's frame, with one card whose three pill buttons go
 * straight into the fields of UISelectPuzzleDifficultView.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISelectPuzzleDifficult;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The jigsaw difficulty screen: three big buttons, easy, normal and hard.</summary>
public static class UISelectPuzzleDifficult
{
    [Template("Prefabs/UI/UISelectPuzzleDifficult")]
    public static GameObject Build()
    {
        var root = UISelectKit.Frame("UISelectPuzzleDifficult", "UIPicker_ChooseDifficulty", out var back, out _, out var body);
        var view = root.GameObject.AddComponent<UISelectPuzzleDifficultView>();
        view.HomeButton = back;
        var card = UiKit.Card("Choices", 760, 640).Anchor(0.5f, 0.5f).Pos(0, -60);
        // The three buttons are 150 high and stand 190 apart, which leaves 40 between them and
        // makes a stack of 530 inside the 640-high card. A fourth button at the same step would
        // need a taller card.
        card.Child(UiKit.PillButton("EasyButton", "UIPicker_Easy", UiPalette.Success, out view.EasyButton, 560, 150).Anchor(0.5f, 0.5f).Pos(0, 190));
        card.Child(UiKit.PillButton("NormalButton", "UIPicker_Normal", UiPalette.Secondary, out view.NormalButton, 560, 150).Anchor(0.5f, 0.5f).Pos(0, 0));
        card.Child(UiKit.PillButton("HardButton", "UIPicker_Hard", UiPalette.Primary, out view.HardButton, 560, 150).Anchor(0.5f, 0.5f).Pos(0, -190));
        body.Child(card);
        return root.Build();
    }
}
