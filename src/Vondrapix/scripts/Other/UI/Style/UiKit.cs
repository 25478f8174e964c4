using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Localization;

namespace Vondrapix.Other.UI.Style;

/// <summary>
/// Building blocks every screen is made of, so the whole app looks like one product: big pill and
/// round buttons with a lip (at least 120 px on the 1920x1080 canvas), paper cards, bold titles.
/// </summary>
public static class UiKit
{
    public const float ChildTextSize = 44f;
    public const float ParentTextSize = 32f;
    public const float TitleSize = 76f;

    /// <summary>
    /// A full-screen canvas for a screen. Its reference frame (landscape, or portrait while the screen is
    /// turned) always fits inside the window; the canvas reaches every window edge, so backgrounds fill
    /// the window and corner buttons stay in the corners, whatever the window's shape.
    /// </summary>
    public static UiNode Screen(string name, int sortingOrder = 10) =>
        UiNode.Canvas(name, sortingOrder).Scaler(ScreenMatchMode.Expand, CanvasReference.ScreenOrientation);

    /// <summary>A pill button with a localised label.</summary>
    public static UiNode PillButton(string name, string labelKey, Color fill, out Button button, float width = 440, float height = 150)
    {
        var node = UiNode.Panel(name).Size(width, height).Image(UiShapes.Pill(fill), null, ImageType.Sliced).Button(out button);
        node.Child(Label("Label", labelKey, ChildTextSize, UiPalette.White, bold: true).Stretch(24, 18, 24, 10));
        return node;
    }

    /// <summary>A round button with a white glyph.</summary>
    public static UiNode IconButton(string name, UiIcon icon, Color fill, out Button button, float size = 150)
    {
        var node = UiNode.Panel(name).Size(size, size * 170f / 160f).Image(UiShapes.Circle(fill)).Button(out button);
        node.Child(UiNode.Panel("Icon").Anchor(0.5f, 0.53f).Size(size * 0.55f, size * 0.55f).Image(UiShapes.Icon(icon)).With<Image>(i => i.RaycastTarget = false));
        return node;
    }

    /// <summary>The round back button of a screen, at its upper-left corner.</summary>
    public static UiNode BackButton(out Button button, string name = "BackButton") =>
        IconButton(name, UiIcon.Back, UiPalette.Secondary, out button).Anchor(0, 1).Pivot(0, 1).Pos(40, -40);

    /// <summary>A paper card (stretchable).</summary>
    public static UiNode Card(string name, float width, float height, Color? fill = null) =>
        UiNode.Panel(name).Size(width, height).Image(UiShapes.Card(fill ?? UiPalette.Paper), null, ImageType.Sliced);

    /// <summary>A bold title from the language tables.</summary>
    public static UiNode Title(string name, string key, float size = TitleSize, Color? color = null) =>
        Label(name, key, size, color ?? UiPalette.Ink, bold: true);

    /// <summary>A text from the language tables that follows language changes.</summary>
    public static UiNode Label(string name, string key, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var node = UiNode.Panel(name).Size(600, size * 1.6f).Text("", size, color, bold, alignment)
            .With<UiText>(t =>
            {
                t.RaycastTarget = false;
                t.AutoShrink = true;
                // a long translation may shrink, but never below what a child (or a parent's form) can read
                t.MinFontSize = MathF.Min(size, size >= 36 ? 36f : 28f);
            });
        if (!string.IsNullOrEmpty(key)) node.With<LocalizeUIText>(l => l.localizeKey = key);
        return node;
    }

    /// <summary>A plain text that code fills in (numbers, names).</summary>
    public static UiNode Value(string name, string text, float size, Color color, bool bold = true) =>
        UiNode.Panel(name).Size(300, size * 1.6f).Text(text, size, color, bold).With<UiText>(t => t.RaycastTarget = false);

    /// <summary>A dark veil over everything behind a popup; it swallows taps.</summary>
    public static UiNode Veil(string name = "Veil", float alpha = 0.45f) =>
        UiNode.Panel(name).Stretch().Image(UiPalette.Ink.WithAlpha(alpha));

    /// <summary>A full-screen layer that dims what is behind and takes every tap; fades through its canvas group.</summary>
    public static UiNode Backdrop(string name, out CanvasGroup group, Color? color = null, float alpha = 0.55f)
    {
        var node = UiNode.Panel(name).Stretch().Image((color ?? UiPalette.Ink).WithAlpha(alpha)).Group();
        group = node.GameObject.GetComponent<CanvasGroup>();
        return node;
    }

    /// <summary>A rounded progress bar whose slider fills it from the left; it shows progress only.</summary>
    public static UiNode ProgressBar(string name, float width, float height, Color fill, out Slider slider)
    {
        var fillNode = UiNode.Panel("Fill").Stretch().Image(UiShapes.Bar(fill, false), null, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false);
        var node = UiNode.Panel(name).Size(width, height).Image(UiShapes.Bar(Color.Hex("#EFE4D4"), true), null, ImageType.Sliced)
            .Child(UiNode.Panel("FillArea").Stretch(8).Child(fillNode));
        slider = node.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Feedback = false;
        slider.FillRect = fillNode.Rect;
        slider.Value = 0f;
        return node;
    }

    /// <summary>A sky background from top to bottom, for screens that stand on their own.</summary>
    public static UiNode Sky(string name = "Sky") =>
        UiNode.Panel(name).Stretch().Image(UiPalette.SkyTop).With<Image>(i => i.RaycastTarget = false);

    /// <summary>A small red attention dot for the corner of a button.</summary>
    public static UiNode AttentionDot(string name = "Attention") =>
        UiNode.Panel(name).Anchor(1, 1).Size(44, 44).Pos(-8, -8).Image(UiShapes.Circle(UiPalette.Attention)).With<Image>(i => i.RaycastTarget = false);
}
