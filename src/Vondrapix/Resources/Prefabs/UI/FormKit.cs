using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Localization;
using Vondrapix.Other.UI.Style;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// Pieces of the parents' forms (registration, support): labelled input fields in a frame that can
/// flash, a consent box, a busy cover and a small popup card. Text is never below 28 px on the canvas.
/// </summary>
public static class FormKit
{
    public const float LabelSize = 34f;
    public const float FieldTextSize = 40f;
    public const float FieldHeight = 120f;

    /// <summary>A white input field with its placeholder; its picture is what flashes on an error.</summary>
    public static UiNode Field(string name, string placeholderKey, string placeholder, InputContentType type, int limit,
        float width, out InputField field, out Image frame, float height = FieldHeight, bool multiLine = false)
    {
        var node = UiNode.Panel(name).Size(width, height).Image(UiShapes.Card(UiPalette.White), null, ImageType.Sliced)
            .InputField(out field, placeholder, FieldTextSize, multiLine ? InputLineType.MultiLineNewline : InputLineType.SingleLine);
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.CaretColor = UiPalette.Ink;
        field.TextComponent.Color = UiPalette.Ink;
        // keep the text clear of the rounded outline
        var area = field.TextComponent.Transform.Parent.GameObject.RectTransform;
        area.OffsetMin = new System.Numerics.Vector2(28, 14);
        area.OffsetMax = new System.Numerics.Vector2(-28, -18);
        if (!string.IsNullOrEmpty(placeholderKey))
            field.Placeholder.GameObject.AddComponent<LocalizeUIText>().localizeKey = placeholderKey;
        frame = node.GameObject.GetComponent<Image>();
        return node;
    }

    /// <summary>A text for a parent, left-aligned, from the language tables.</summary>
    public static UiNode Caption(string name, string key, float size = LabelSize, bool bold = true,
        TextAlignment alignment = TextAlignment.MiddleLeft) =>
        UiKit.Label(name, key, size, UiPalette.Ink, bold, alignment);

    /// <summary>A square box with a check mark that a tap turns on and off, and its caption to the right.</summary>
    public static UiNode Consent(string name, string key, float width, out Toggle toggle)
    {
        var check = UiNode.Panel("Check").Anchor(0.5f, 0.5f).Size(84, 84).Image(UiShapes.Icon(UiIcon.Check), UiPalette.Success)
            .With<Image>(i => i.RaycastTarget = false);
        var box = UiNode.Panel("Box").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(120, 120)
            .Image(UiShapes.Card(UiPalette.White), UiPalette.White, ImageType.Sliced).Child(check);
        var node = UiNode.Panel(name).Size(width, 130).Image(Color.Clear).Child(box)
            .Child(Caption("Caption", key, 32, bold: false).Stretch(150, 0, 0, 0))
            .Toggle(out toggle);
        toggle.Graphic = check.GameObject.GetComponent<Image>();
        toggle.TargetGraphic = box.GameObject.GetComponent<Image>();
        return node;
    }

    /// <summary>A cover over a card while something is on its way: it dims the card and takes its taps.</summary>
    public static UiNode Busy(string name, string key) =>
        UiNode.Panel(name).Stretch().Image(UiShapes.Card(UiPalette.Paper.WithAlpha(0.92f)), null, ImageType.Sliced)
            .Child(UiKit.Title("Text", key, 52).Anchor(0.5f, 0.5f).Size(900, 100));

    /// <summary>A veil over the window with a paper card in the middle.</summary>
    public static UiNode Popup(string name, float width, float height, out UiNode card)
    {
        card = UiKit.Card("Card", width, height).Anchor(0.5f, 0.5f);
        return UiNode.Panel(name).Stretch().Child(UiKit.Veil()).Child(card);
    }

    public static List<GameObject> Objects(params UiNode[] nodes) => nodes.Select(n => n.GameObject).ToList();
}
