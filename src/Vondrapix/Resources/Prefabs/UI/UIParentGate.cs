/*
 * Builds the parent gate's popup and wires it to UIParentGateView. Build lays out the card, then a
 * loop creates the answer buttons and appends each to the view's list. The question starts empty
 * and the answers read "0", so the texts have to be set through the references handed over here.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIParentGate;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The parent gate: a paper card over a dimmed screen, the question and four big number buttons.</summary>
public static class UIParentGate
{
    private const float AnswerWidth = 240;
    private const float AnswerGap = 44;

    [Template("Prefabs/UI/UIParentGate")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIParentGate", 90);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));

        var card = UiKit.Card("Card", 1240, 780).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", "UIParentGate_Title", 64).Anchor(0.5f, 1f).Pos(0, -90).Size(900, 100))
            .Child(UiNode.Panel("Question").Anchor(0.5f, 0.5f).Pos(0, 60).Size(1160, 250)
                .Text("", 50, UiPalette.Ink, true).Out(out var question))
            .Child(UiKit.IconButton("Close", UiIcon.Close, UiPalette.Attention, out var back, 130).Anchor(1, 1).Pos(-40, -40));

        var view = root.GameObject.AddComponent<UIParentGateView>();
        var colors = new[] { UiPalette.Secondary, UiPalette.Primary, UiPalette.Success, UiPalette.Gold };
        // Centres the row of four: a step is 240 + 44 = 284, so the centres fall at -426, -142,
        // 142 and 426. The outer edges reach 546 either way, inside the card's half width of 620.
        // A different number of answers needs a new factor here and a matching colour array.
        var x0 = -(AnswerWidth + AnswerGap) * 1.5f;
        for (var i = 0; i < 4; i++)
        {
            var answer = UiNode.Panel("Answer" + (i + 1)).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x0 + i * (AnswerWidth + AnswerGap), 70)
                .Size(AnswerWidth, 200).Image(UiShapes.Pill(colors[i]), null, ImageType.Sliced).Button(out var button)
                .Child(UiKit.Value("Number", "0", 84, UiPalette.White).Stretch(12, 20, 12, 10).Out(out var number));
            card.Child(answer);
            var gateButton = answer.GameObject.AddComponent<UIParentGateButton>();
            gateButton.MainButton = button;
            gateButton.MainText = number.GetComponent<UiText>();
            // Appended from left to right, so list index 0 is the leftmost answer.
            view.AnswerButtons.Add(gateButton);
        }
        root.Child(card);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);

        view.BackButton = back;
        view.MainText = question.GetComponent<UiText>();
        view.MainText.RaycastTarget = false;
        // The box has a fixed size while the question's length is not known here, so the text may
        // shrink to fit.
        view.MainText.AutoShrink = true;
        return root.Build();
    }
}
