/*
 * Assembles the colouring screen and wires each control into a single UIColoringView. Build adds
 * that component first, because the helper methods receive it and store their buttons, images and
 * panels straight into its fields. Picture makes the paintable area, Tools and Palette lay out
 * round buttons on a shared grid through At, and TopBar, Help, Chest and Cheats add the rest. The
 * order in which Build attaches them decides what is drawn over what.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Coloring;
using Vondrapix.View.UI.UIColoring;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The colouring screen: the picture in the middle, the tools on the left (mode and clear, three brush
/// sizes, undo and redo), the palette on the right, the back button, the progress bar with its chest and
/// the download and help buttons on top; the chest panel, five help cards and the debug panel wait hidden.
/// </summary>
public static class UIColoring
{
    /// <summary>
    /// Cell is a button's width; its height is Cell * 170 / 160 = 127.5. With the gap added,
    /// columns are 136 apart and rows 143.5 apart.
    /// </summary>
    private const float Cell = 120;
    private const float Gap = 16;

    [Template("Prefabs/UI/UIColoring")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIColoring", 20);
        var view = root.GameObject.AddComponent<UIColoringView>();
        root.Child(UiKit.Sky());
        view.SVGList = ColoringPictures.Regions();
        view.SVGMaskList = ColoringPictures.Lines();
        // Brush and logo are turned from vector art into textures once, at their own fixed sizes,
        // so later use works with pixels.
        view.texturePaint = SvgRasterizer.Rasterize(ColoringKitArt.Brush(), "ColoringBrush", ColoringKitArt.BrushSize, ColoringKitArt.BrushSize);
        view.textureLogo = SvgRasterizer.Rasterize(ColoringKitArt.Logo(), "ColoringLogo", ColoringKitArt.LogoWidth, ColoringKitArt.LogoHeight);

        root.Child(Picture(view));
        root.Child(Tools(view));
        root.Child(Palette(view));
        root.Child(TopBar(view));
        // The panels are collected in an array because the view has five separate fields, which a
        // loop cannot address by number.
        var helps = new GameObject[5];
        for (var k = 0; k < 5; k++)
        {
            // Cards are numbered from 1 and the array from 0: k = 0 builds Help1 and fills help1.
            root.Child(Help(k + 1, out var panel));
            helps[k] = panel.GameObject;
        }
        (view.help1, view.help2, view.help3, view.help4, view.help5) = (helps[0], helps[1], helps[2], helps[3], helps[4]);
        // the chest comes last: it lies over a help card still showing
        root.Child(Chest(view));
        // Added after the chest, so the debug panel is drawn over it when both are active.
        root.Child(Cheats(view));
        return root.Build();
    }

    private static UiNode Picture(UIColoringView view)
    {
        // The insets clear the neighbours: the tool column ends at 40 + 256 = 296 from the left,
        // the palette reaches equally far in from the right, and the top bar is 200 high. The mask
        // cuts off a zoomed picture before it runs under them.
        var area = UiNode.Panel("PictureArea").Stretch(320, 30, 310, 200).Mask();
        var frame = UiNode.Panel("PictureFrame").Anchor(0.5f, 0.5f).Size(1290, 824);
        var coloring = UiNode.Panel("Coloring").Stretch().With<ShadedRawImage>(i => i.Color = Color.White);
        var mask = UiNode.Panel("ColoringMask").Stretch().With<RawImage>(i => i.RaycastTarget = false);
        // the paper edge follows the picture (and its zoom), whatever the shape of the window
        frame.Child(UiNode.Panel("Paper").Stretch(-14).Image(UiShapes.Card(UiPalette.Paper), null, ImageType.Sliced).With<Image>(i => i.RaycastTarget = false));
        // The line art lies over the paint layer but takes no raycasts, so touches reach the
        // Coloring image beneath it.
        frame.Child(coloring).Child(mask);
        area.Child(frame);
        view.Coloring = coloring.GameObject.GetComponent<ShadedRawImage>();
        coloring.GameObject.AddComponent<ColoringPointer>().view = view;
        view.ColoringMask = mask.GameObject.GetComponent<RawImage>();
        // Zoom acts on the frame, which holds paper, paint and lines together, so the three stay
        // aligned; the area is its fixed window.
        view.Zoom = frame.GameObject.AddComponent<ColoringImage>();
        view.Zoom.Area = area.Rect;
        // Width over height, about 1.565. The f suffixes matter, since whole-number division would
        // give 1.
        view.Zoom.Aspect = 2048f / 1309f;
        return area;
    }

    private static Sprite Glyph(string name) => SvgSprite.FromText(ColoringKitArt.Glyph(name), "coloring_" + name, 100, 100);

    /// <summary>
    /// The button is slightly taller than wide, at 170 to 160, so the icon is anchored at 0.53
    /// instead of the exact middle to sit a little higher.
    /// </summary>
    private static UiNode ToolButton(string name, string glyph, Color fill, out Button button, float size = Cell)
    {
        var node = UiNode.Panel(name).Size(size, size * 170f / 160f).Image(UiShapes.Circle(fill)).Button(out button);
        node.Child(UiNode.Panel("Icon").Anchor(0.5f, 0.53f).Size(size * 0.58f, size * 0.58f).Image(Glyph(glyph)).With<Image>(i => i.RaycastTarget = false));
        return node;
    }

    /// <summary>
    /// Places a node by its upper-left corner, counting columns to the right and rows downwards
    /// from zero. Column 1, row 2 gives x = 136 and y = -287. The node must have the standard Cell
    /// size to fit the grid.
    /// </summary>
    private static UiNode At(UiNode node, int column, int row) =>
        node.Anchor(0, 1).Pivot(0, 1).Pos(column * (Cell + Gap), -row * (Cell * 170f / 160f + Gap));

    private static UiNode Tools(UIColoringView view)
    {
        // Two columns and four rows: 256 wide and 574 high. The three bars inside all stretch over
        // this whole column, so their row numbers share one grid and must not collide.
        var column = UiNode.Panel("Tools").Anchor(0, 1).Pivot(0, 1).Pos(40, -230).Size(2 * Cell + Gap, 4 * (Cell * 1.0625f + Gap));
        var mode = UiNode.Panel("ModeBar").Stretch();
        mode.Child(At(ToolButton("BrushDraw", "Brush", UiPalette.Primary, out view.BrushDraw), 0, 0));
        // Shares cell 0, 0 with BrushDraw and is added later, so it covers that button while both
        // are active.
        mode.Child(At(ToolButton("DrawBrush", "Bucket", UiPalette.Secondary, out view.DrawBrush), 0, 0));
        mode.Child(At(ToolButton("Trash", "Trash", UiPalette.Attention, out view.Trash), 1, 0));
        column.Child(mode);

        var sizes = UiNode.Panel("SizeBar").Stretch();
        // Dot sizes run from large to small, so BrushSize_1 stands for the thickest brush.
        var dots = new[] { 64f, 46f, 30f };
        var buttons = new Button[3];
        for (var k = 0; k < 3; k++)
        {
            var node = UiNode.Panel("BrushSize_" + (k + 1)).Size(Cell, Cell * 170f / 160f).Image(UiShapes.Circle(Color.White)).Button(out buttons[k]);
            node.Child(UiNode.Panel("Dot").Anchor(0.5f, 0.53f).Size(dots[k], dots[k]).Image(UiShapes.Circle(UiPalette.Ink)).With<Image>(i => i.RaycastTarget = false));
            // Rows start at 1 to leave the mode row free: k = 0, 1, 2 land in cells (0, 1), (1, 1)
            // and (0, 2). Undo and redo follow in row 3.
            sizes.Child(At(node, k % 2, 1 + k / 2));
        }
        (view.BrushSize_1, view.BrushSize_2, view.BrushSize_3) = (buttons[0], buttons[1], buttons[2]);
        column.Child(sizes);

        var undo = UiNode.Panel("UndoBar").Stretch();
        undo.Child(At(ToolButton("Undo", "Undo", UiPalette.Success, out view.Undo), 0, 3));
        undo.Child(At(ToolButton("Redo", "Redo", UiPalette.Success, out view.Redo), 1, 3));
        column.Child(undo);
        return column;
    }

    private static UiNode Palette(UIColoringView view)
    {
        // The height holds six rows, enough for twelve colours in two columns; a longer
        // PaletteColors would run past the bar.
        var bar = UiNode.Panel("PaletteBar").Anchor(1, 1).Pivot(1, 1).Pos(-40, -230).Size(2 * Cell + Gap, 6 * (Cell * 1.0625f + Gap));
        for (var i = 0; i < UIColoringView.PaletteColors.Length; i++)
        {
            // A white circle is tinted with the palette colour, so one shape serves for every
            // swatch.
            var node = UiNode.Panel("Color" + (i + 1)).Size(Cell, Cell * 170f / 160f).Image(UiShapes.Circle(Color.White), UIColoringView.PaletteColors[i]).Button(out var button);
            bar.Child(At(node, i % 2, i / 2));
            // Buttons are added in palette order, so an index in ButtonColors is also the index in
            // PaletteColors, although the node names count from 1.
            view.ButtonColors.Add(button);
        }
        return bar;
    }

    private static UiNode TopBar(UIColoringView view)
    {
        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 200);
        top.Child(UiKit.BackButton(out view.Back));
        var frame = UiNode.Panel("ProgressFrame").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-40, -60).Size(760, 96);
        frame.Child(UiKit.ProgressBar("Progress", 640, 84, UiPalette.Gold, out view.ProgressSlider).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0));
        // The chest's right edge hangs 20 past the 760 frame, so it spans 640 to 780 and begins
        // exactly where the 640 bar ends.
        frame.Child(UiNode.Panel("ChestIcon").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(20, 6).Size(140, 112)
            .Image(SvgSprite.FromText(ColoringKitArt.Chest(), "coloring_chest_small", 200, 160)).With<Image>(i => i.RaycastTarget = false));
        // The bar is full at a value of 10. The slider exists only after the ProgressBar call
        // above has assigned it.
        view.ProgressSlider.MaxValue = 10f;
        top.Child(frame);
        top.Child(ToolButton("Download", "Download", UiPalette.Primary, out view.Download, 150).Anchor(1, 1).Pivot(1, 1).Pos(-40, -40));
        top.Child(ToolButton("HelpButton", "Help", UiPalette.Secondary, out view.HelpButton).Anchor(1, 1).Pivot(1, 1).Pos(-210, -52));
        return top;
    }

    private static UiNode Chest(UIColoringView view)
    {
        // The group sits on the whole panel, veil included, while only the card becomes the popup
        // anchor, so the veil keeps covering the screen as the card moves.
        var panel = UiNode.Panel("ChestUI").Stretch().Group().Active(false);
        panel.Child(UiKit.Veil());
        var card = UiKit.Card("Card", 900, 700).Anchor(0.5f, 0.5f);
        card.Child(UiNode.Panel("Glow").Anchor(0.5f, 0.62f).Size(520, 520).Image(UiShapes.Glow(UiPalette.Gold)).With<Image>(i => i.RaycastTarget = false));
        card.Child(UiNode.Panel("Chest").Anchor(0.5f, 0.62f).Size(360, 288).Image(SvgSprite.FromText(ColoringKitArt.Chest(), "coloring_chest", 360, 288))
            .With<Image>(i => i.RaycastTarget = false));
        card.Child(UiKit.Title("Title", "ColoringChest_Title", 64).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -30).Size(820, 110));
        card.Child(UiKit.PillButton("NextButton", "ColoringChest_Next", UiPalette.Success, out view.NextButton, 460, 150).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 50));
        panel.Child(card);
        var animations = panel.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(panel.GameObject.GetComponent<CanvasGroup>());
        animations.popupAnchor = card.GameObject;
        // The view keeps the animation component and not the bare panel.
        view.ChestUI = animations;
        return panel;
    }

    /// <summary>
    /// Returns the same node twice: as the result, for attaching, and through panel, for the view's
    /// field.
    /// </summary>
    private static UiNode Help(int k, out UiNode panel)
    {
        panel = UiNode.Panel("Help" + k).Stretch().Group().Active(false);
        var card = UiKit.Card("Card", 1100, 300).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 60);
        // The right inset of 220 keeps the text clear of the OK button. Long translations wrap,
        // with 36 as the smallest font size.
        card.Child(UiKit.Label("Text", "ColoringHelp_" + k, UiKit.ChildTextSize, UiPalette.Ink, bold: true).Stretch(40, 40, 220, 40)
            .With<UiText>(t => { t.WordWrap = true; t.MinFontSize = 36; }));
        card.Child(UiKit.IconButton("OkButton", UiIcon.Check, UiPalette.Success, out _).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-40, 0));
        panel.Child(card);
        var animations = panel.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(panel.GameObject.GetComponent<CanvasGroup>());
        animations.popupAnchor = card.GameObject;
        return panel;
    }

    private static UiNode Cheats(UIColoringView view)
    {
        // Starts 330 from the left, just past the tool column, which ends at 296.
        var panel = UiKit.Card("CheatsPanel", 560, 150).Anchor(0, 0).Pivot(0, 0).Pos(330, 40).Active(false);
        panel.Child(UiKit.IconButton("MinussC", UiIcon.Left, UiPalette.Secondary, out view.MinussC, 110).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 0));
        panel.Child(UiKit.Value("Number", "-1", 56, UiPalette.Ink).Anchor(0.5f, 0.5f).Pos(-40, 0).Size(140, 90).Out(out var number));
        panel.Child(UiKit.IconButton("PlussC", UiIcon.Right, UiPalette.Secondary, out view.PlussC, 110).Anchor(0.5f, 0.5f).Pos(80, 0));
        panel.Child(UiKit.IconButton("Clearhash", UiIcon.Close, UiPalette.Attention, out view.Clearhash, 110).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 0));
        view.CheatsPanel = panel.GameObject;
        // Out gave the GameObject of the number, so its text component still has to be fetched
        // from it.
        view.nameColor = number.GetComponent<UiText>();
        return panel;
    }
}
