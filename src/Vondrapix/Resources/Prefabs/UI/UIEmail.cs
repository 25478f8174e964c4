/*
 * Lays out the support form and connects its fields, captions and buttons to a UIEmailView on the
 * root. The view is created before the card, because the chained calls write into it through out
 * arguments and callbacks. Content holds everything that shares one CanvasGroup, and inside it
 * Middle holds only the card, the part given to the popup animation. Debug makes the plain-text
 * buttons of the developers' panel.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIEmail;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The support form on the sky: a paper card with the parent's address, a tall message field and the
/// send button; the developers' debug panel waits hidden on the card's right.
/// </summary>
public static class UIEmail
{
    [Template("Prefabs/UI/UIEmail")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIEmail", 40);
        root.Child(UiKit.Sky());
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);
        var view = root.GameObject.AddComponent<UIEmailView>();

        // Offsets count down from the card's top edge: address caption 140 to 200, its field from
        // 205, message caption 345 to 405, message field 410 to 690. The send button's top lies at
        // 765, so a taller message field has 75 to spare. The busy node is added last and is
        // therefore drawn over the form.
        var card = UiKit.Card("Card", 1440, 940).Anchor(0.5f, 0.5f).Pos(0, -30)
            .Child(UiKit.Title("Title", "UIEmail_Title", 60).Anchor(0.5f, 1f).Pos(0, -70).Size(1100, 100))
            .Child(FormKit.Caption("EmailCaption", "UIEmail_Address").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -140).Size(1240, 60)
                .With<UiText>(t => view.emailText = t))
            .Child(FormKit.Field("EmailField", "UIEmail_AddressHint", "", InputContentType.EmailAddress, UIEmailView.EmailLimit, 1240,
                out view.email, out _).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -205))
            .Child(FormKit.Caption("MessageCaption", "UIEmail_Message").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -345).Size(1240, 60)
                .With<UiText>(t => view.messageText = t))
            .Child(FormKit.Field("MessageField", "UIEmail_MessageHint", "", InputContentType.Standard, UIEmailView.MessageLimit, 1240,
                out view.message, out _, 280, multiLine: true).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -410))
            .Child(UiKit.PillButton("Send", "Common_Send", UiPalette.Primary, out view.sendButton, 480, 150).Anchor(0.5f, 0f).Pos(0, 100))
            .Child(FormKit.Busy("Sending", "UIEmail_Sending").Out(out view.SendingGameObject));
        // The card rests at -30, not at zero. The wrapper can be moved and brought back to zero by
        // the animation without losing that offset.
        var middle = UiNode.Panel("Middle").Stretch().Child(card);
        content.Child(middle);
        // Attached beside Middle, so the back button stays in place while the card moves.
        content.Child(UiKit.BackButton(out view.closeButton));

        // for the developers only: plain words, no translation
        var cheats = UiKit.Card("CheatPanel", 300, 560, UiPalette.Gold).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20, 0)
            .Child(Debug("CheatsEnable", "Cheats\nFalse", out view.CheatsEnableBtn, out view.CheatsEnableText).Anchor(0.5f, 1f).Pos(0, -100))
            .Child(Debug("ResetAll", "Reset all", out view.ResetALLBtn, out _).Anchor(0.5f, 0.5f))
            .Child(Debug("ResetAllCloud", "Reset cloud", out view.ResetALLCloudBtn, out _).Anchor(0.5f, 0f).Pos(0, 100));
        // Gives the view the panel's GameObject, the handle for showing or hiding it; its active
        // state is not set here.
        content.Child(cheats.Out(out view.CheatPanel));

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        animations.popupAnchor = middle.GameObject;
        return root.Build();
    }

    /// <summary>
    /// Takes the text to show as it is, not a translation key. Callers whose label never changes
    /// discard the label result.
    /// </summary>
    private static UiNode Debug(string name, string text, out Button button, out UiText label)
    {
        var node = UiNode.Panel(name).Size(260, 140).Image(UiShapes.Pill(UiPalette.Ink), null, ImageType.Sliced).Button(out button);
        var labelNode = UiKit.Value("Label", text, 30, Color.White).Stretch(16, 12, 16, 8);
        node.Child(labelNode);
        label = labelNode.GameObject.GetComponent<UiText>();
        return node;
    }
}
