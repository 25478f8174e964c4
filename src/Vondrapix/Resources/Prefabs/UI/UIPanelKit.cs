using System.Globalization;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Localization;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// What popups and small screens are built from: a paper card with the dark outline, big pill
/// buttons with a darker bottom lip, a rounded progress bar and a dimmed backdrop. The shapes are
/// small SVG drawings, nine-sliced so any size keeps its corners and 8 px outline.
/// </summary>
public static class UIPanelKit
{
    public const string Ink = "#2B2440";
    public const string Paper = "#FFF9F0";
    public const string Orange = "#FF8A3D";
    public const string Blue = "#3DB5FF";
    public const string Green = "#5CCB5F";

    public const float TitleSize = 64f;
    public const float BodySize = 44f;
    public const float ButtonTextSize = 56f;
    public const float ButtonHeight = 150f;

    private static readonly SvgSpriteCache Drawings = new();
    private static readonly Dictionary<string, Sprite> Sliced = new();

    /// <summary>A full-screen layer that dims what is behind and takes every tap; fades through its canvas group.</summary>
    public static UiNode Backdrop(string name, out CanvasGroup group, string colour = Ink, float alpha = 0.55f)
    {
        var node = UiNode.Panel(name).Stretch().Image(Hex(colour, alpha)).Group();
        group = node.GameObject.GetComponent<CanvasGroup>();
        return node;
    }

    /// <summary>The paper card, centred, with a soft band along its bottom.</summary>
    public static UiNode Card(string name, float width, float height) =>
        UiNode.Panel(name).Anchor(0.5f, 0.5f).Size(width, height).Image(CardSprite(), null, ImageType.Sliced);

    /// <summary>A pill button in a strong colour with a white bold label from the language tables.</summary>
    public static UiNode PillButton(string name, string fill, string textKey, float width, out Button button, float height = ButtonHeight)
    {
        var node = UiNode.Panel(name).Size(width, height).Image(PillSprite(fill), null, ImageType.Sliced).Button(out button);
        node.Child(Label("Label", textKey, ButtonTextSize, Color.White).Stretch(24, 14, 24, 6));
        return node;
    }

    /// <summary>A text filled from the language tables (bold, ink unless told).</summary>
    public static UiNode Label(string name, string textKey, float size, Color? colour = null, bool bold = true)
    {
        var node = UiNode.Panel(name).Text("", size, colour ?? Hex(Ink), bold);
        node.GameObject.GetComponent<UiText>().RaycastTarget = false;
        node.GameObject.AddComponent<LocalizeUIText>().localizeKey = textKey;
        return node;
    }

    /// <summary>A rounded progress bar whose slider fills it in <paramref name="fill"/> from the left.</summary>
    public static UiNode ProgressBar(string name, float width, float height, string fill, out Slider slider)
    {
        var fillNode = UiNode.Panel("Fill").Stretch().Image(BarSprite(fill, false), null, ImageType.Sliced);
        fillNode.GameObject.GetComponent<Image>().RaycastTarget = false;
        var node = UiNode.Panel(name).Size(width, height).Image(BarSprite("#EFE4D4", true), null, ImageType.Sliced)
            .Child(UiNode.Panel("FillArea").Stretch(8).Child(fillNode));
        slider = node.GameObject.AddComponent<Slider>();
        // shows progress only: no pointer input, and not drawn greyed for it
        slider.Interactable = false;
        slider.Feedback = false;
        slider.FillRect = fillNode.Rect;
        slider.Value = 0f;
        return node;
    }

    /// <summary>Forget the drawn shapes (a new run draws them again for its own renderer).</summary>
    public static void ResetStatics()
    {
        lock (Sliced)
        {
            Sliced.Clear();
            Drawings.Clear();
        }
    }

    public static Color Hex(string hex, float alpha = 1f)
    {
        var c = Color.Hex(hex);
        return new Color(c.R, c.G, c.B, alpha);
    }

    // ---- drawings ---------------------------------------------------------------------------

    private static Sprite CardSprite() => SlicedSprite("card", 240, 240, new Vector4(60, 80, 60, 60), () =>
        Svg(240, 240,
            Rect(4, 4, 232, 232, 44, Shade(Paper, 0.08f), false),
            Rect(4, 4, 232, 208, 44, Paper, false),
            Rect(4, 4, 232, 232, 44, "none", true)));

    private static Sprite PillSprite(string fill) => SlicedSprite("pill" + fill, 200, 140, new Vector4(70, 70, 70, 70), () =>
        Svg(200, 140,
            Rect(4, 12, 192, 124, 58, Shade(fill, 0.28f), true),
            Rect(4, 4, 192, 120, 58, fill, true),
            $"<rect x='34' y='18' width='132' height='20' rx='10' fill='#FFFFFF' fill-opacity='0.3'/>"));

    private static Sprite BarSprite(string fill, bool outline) => SlicedSprite("bar" + fill + outline, 120, 60, new Vector4(30, 30, 30, 30), () =>
        outline
            ? Svg(120, 60, Rect(4, 4, 112, 52, 26, fill, true))
            : Svg(120, 60, Rect(0, 0, 120, 60, 30, Shade(fill, 0.2f), false), Rect(0, 0, 120, 44, 30, fill, false)));

    private static Sprite SlicedSprite(string key, int w, int h, Vector4 border, Func<string> svg)
    {
        lock (Sliced)
        {
            if (Sliced.TryGetValue(key, out var ready)) return ready;
            var drawn = Drawings.Get("UIPanelKit/" + key, w, h, svg);
            var sprite = drawn == null ? null : Sprite.Create(drawn.Texture, drawn.Rect, drawn.Pivot, drawn.PixelsPerUnit, border);
            if (sprite != null) sprite.Name = key;
            Sliced[key] = sprite;
            return sprite;
        }
    }

    private static string Svg(int w, int h, params string[] parts) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}' viewBox='0 0 {w} {h}'>{string.Concat(parts)}</svg>";

    private static string Rect(float x, float y, float w, float h, float r, string fill, bool outline) =>
        $"<rect x='{F(x)}' y='{F(y)}' width='{F(w)}' height='{F(h)}' rx='{F(r)}' fill='{fill}'" +
        (outline ? $" stroke='{Ink}' stroke-width='8'" : "") + "/>";

    private static string Shade(string hex, float toInk)
    {
        var a = Color.Hex(hex);
        var b = Color.Hex(Ink);
        int C(float x, float y) => (int)MathF.Round((x + (y - x) * toInk) * 255f);
        return $"#{C(a.R, b.R):X2}{C(a.G, b.G):X2}{C(a.B, b.B):X2}";
    }

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
