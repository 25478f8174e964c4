/*
 * Builds the promotion's registration screen and wires it to UIRegisterPromotionView. One card
 * holds the form and the thank-you panel on top of each other, and the view receives each as a
 * separate set of objects to switch between. The failure and leave popups hang on the root instead
 * of the card, so they lie over it and do not move with its entrance. The view is added first
 * because most controls are written into its fields as they are made.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIRegisterPromotion;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The promotion's registration for a parent: over a dimmed menu, a paper card with the three fields
/// (label left, field right), the consent box and the send and later buttons; the thank-you panel, the
/// busy cover, the failure popup and the leave question wait hidden.
/// </summary>
public static class UIRegisterPromotion
{
    /// <summary>
    /// A row is label, field and a gap of 40: 480 + 820 + 40 = 1340, which has to fit the card's
    /// 1500.
    /// </summary>
    private const float FieldWidth = 820;
    private const float LabelWidth = 480;

    [Template("Prefabs/UI/UIRegisterPromotion")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIRegisterPromotion", 50);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop, alpha: 0.6f));
        var view = root.GameObject.AddComponent<UIRegisterPromotionView>();

        var card = UiKit.Card("Card", 1500, 960).Anchor(0.5f, 0.5f);
        var middle = UiNode.Panel("Middle").Stretch().Child(card);
        root.Child(middle);

        var title = UiKit.Title("Title", "UIRegisterPromotion_Title", 60).Anchor(0.5f, 1f).Pos(0, -70).Size(1200, 100);
        var intro = FormKit.Caption("Intro", "UIRegisterPromotion_Intro", 32, bold: false, TextAlignment.MiddleCenter)
            .Anchor(0.5f, 1f).Pos(0, -150).Size(1300, 70);
        var form = UiNode.Panel("Form").Stretch();
        form.Child(Row("NameRow", "UIRegisterPromotion_Name", -270,
            FormKit.Field("NameField", "UIRegisterPromotion_NameHint", "", InputContentType.Name, PromotionInput.NameLimit, FieldWidth,
                out view.NameInput, out view.NameFailImage)));
        // This field passes null where the other two pass a language key for the hint, and gives a
        // literal sample text instead.
        form.Child(Row("PhoneRow", "UIRegisterPromotion_Phone", -410,
            FormKit.Field("PhoneField", null, "38 012 123 12 12", InputContentType.PhoneNumber, PromotionInput.PhoneLimit, FieldWidth,
                out view.PhoneInput, out view.PhoneFailImage)));
        // This field is narrower than the others. Row shifts it left by 820 - 300 = 520 from the
        // right edge, so its left edge still lines up with the fields above.
        form.Child(Row("AgeRow", "UIRegisterPromotion_Age", -550,
            FormKit.Field("AgeField", "UIRegisterPromotion_AgeHint", "", InputContentType.IntegerNumber, PromotionInput.AgeLimit, 300,
                out view.AgeInput, out view.AgeFailImage)));
        form.Child(FormKit.Consent("Consent", "UIRegisterPromotion_Consent", LabelWidth + FieldWidth + 40, out view.AcceptToggle)
            .Anchor(0.5f, 1f).Pos(0, -690));
        form.Child(UiKit.PillButton("Submit", "UIRegisterPromotion_Submit", UiPalette.Primary, out view.SubmitButton, 520, 150)
            .Anchor(0.5f, 0f).Pos(-220, 110));
        // Shares its place and size with Submit, so only one of the two can be usable at a time;
        // the one added later lies on top.
        form.Child(UiKit.PillButton("ChangeData", "UIRegisterPromotion_Change", UiPalette.Primary, out view.ChangeDataButton, 520, 150)
            .Anchor(0.5f, 0f).Pos(-220, 110));
        form.Child(UiKit.PillButton("Skip", "Common_Later", UiPalette.Secondary, out view.SkipButton, 380, 140)
            .Anchor(0.5f, 0f).Pos(280, 110));
        // Shares its place with Skip in the same way. Whoever changes one position has to change
        // its partner too.
        form.Child(UiKit.PillButton("Leave", "UIRegisterPromotion_Leave", UiPalette.Attention, out view.DeleteAccauntButton, 380, 140)
            .Anchor(0.5f, 0f).Pos(280, 110));

        // Fills the same card as the form, so the two overlap unless one of them is hidden.
        var thanks = UiNode.Panel("Thanks").Stretch()
            .Child(UiNode.Panel("Badge").Anchor(0.5f, 1f).Pos(0, -320).Size(220, 234).Image(UiShapes.Circle(UiPalette.Success))
                .With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(130, 130).Image(UiShapes.Icon(UiIcon.Check)).With<Image>(i => i.RaycastTarget = false)))
            .Child(UiKit.Title("ThanksTitle", "UIRegisterPromotion_Thanks", 60).Anchor(0.5f, 1f).Pos(0, -540).Size(1200, 100))
            .Child(FormKit.Caption("ThanksText", "UIRegisterPromotion_ThanksText", 36, bold: false, TextAlignment.MiddleCenter)
                .Anchor(0.5f, 1f).Pos(0, -650).Size(1200, 120))
            .Child(UiKit.PillButton("Continue", "Common_Continue", UiPalette.Success, out view.ContinueButton, 480, 150)
                .Anchor(0.5f, 0f).Pos(0, 110));

        // The order decides what covers what: the busy cover comes after the form and thanks, so
        // it lies over both, and the close button comes after the cover, so it stays above it.
        card.Child(title).Child(intro).Child(form).Child(thanks);
        card.Child(FormKit.Busy("Sending", "UIRegisterPromotion_Sending").Out(out view.SendingGameObject));
        card.Child(UiKit.IconButton("Close", UiIcon.Close, UiPalette.Attention, out view.CloseButton, 130).Anchor(1, 1).Pos(-40, -40));

        // The title, busy cover and close button are in none of these three sets, so switching
        // between form and thanks leaves them alone. The intro has its own set because it sits
        // beside the form, not inside it.
        view.RegisterGameObjects = FormKit.Objects(form);
        view.ThankForRegistrationGameObjects = FormKit.Objects(thanks);
        view.DisableOnRegistered = FormKit.Objects(intro);

        // Popup returns the outer node and gives its inner card through the out argument. Content
        // goes on the card, while the view gets the outer object, so showing or hiding it takes
        // the whole popup along.
        var fail = FormKit.Popup("SendFail", 1060, 560, out var failCard);
        failCard.Child(FormKit.Caption("Text", "UIRegisterPromotion_SendFailed", 40, alignment: TextAlignment.MiddleCenter)
                .Anchor(0.5f, 1f).Pos(0, -170).Size(920, 240))
            .Child(UiKit.PillButton("Ok", "Common_Ok", UiPalette.Primary, out view.SendFailOkButton, 360, 140).Anchor(0.5f, 0f).Pos(0, 90));
        root.Child(fail.Out(out view.SendFailGameObject));

        var logout = FormKit.Popup("LeavePopup", 1060, 600, out var leaveCard);
        // The two answers are 320 wide and centred at -190 and 190, which leaves a gap of 60
        // between them.
        leaveCard.Child(FormKit.Caption("Question", "UIRegisterPromotion_LeaveQuestion", 44, alignment: TextAlignment.MiddleCenter)
                .Anchor(0.5f, 1f).Pos(0, -180).Size(920, 240))
            .Child(UiKit.PillButton("Yes", "Common_Yes", UiPalette.Attention, out view.ExitFromPromotionYesButton, 320, 140).Anchor(0.5f, 0f).Pos(-190, 100))
            .Child(UiKit.PillButton("No", "Common_No", UiPalette.Success, out view.ExitFromPromotionNoButton, 320, 140).Anchor(0.5f, 0f).Pos(190, 100));
        root.Child(logout.Out(out view.LogoutPopup));

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        // The anchor is the wrapper around the card, so both popups, being children of the root,
        // stay out of this movement.
        animations.popupAnchor = middle.GameObject;
        animations.canvasGroups.Add(backdrop);
        return root.Build();
    }

    /// <summary>A caption on the left and its field on the right, on one line of the card.</summary>
    private static UiNode Row(string name, string key, float y, UiNode field) =>
        UiNode.Panel(name).Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).Pos(0, y).Size(LabelWidth + FieldWidth + 40, FormKit.FieldHeight)
            .Child(FormKit.Caption("Caption", key).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(LabelWidth, 100))
            .Child(field.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(field == null ? 0 : -(FieldWidth - field.Rect.SizeDelta.X), 0));
}
