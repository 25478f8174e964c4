/*
 * Checks the sizes and places that layout groups, grids and content fitters give their children,
 * and when a layout is run again. Tests describe a tree of UiNode objects, build it under a
 * canvas, run frames so that the layout is applied, then read rectangles through InParent. The
 * rectangles use the parent's space with y growing upwards, so a column starts at the largest y.
 * One test skips the frames and forces the rebuild directly.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Layout;

public class LayoutTests
{
    /// <summary>A child's rectangle in its parent's space.</summary>
    private static Rect InParent(GameObject go)
    {
        // A rect is measured from its own pivot and LocalPosition is where that pivot sits in the
        // parent, so their sum gives the edges. Rotation and scale are not applied, so use this
        // for unrotated, unscaled children.
        var rt = go.RectTransform;
        var p = rt.LocalPosition;
        var r = rt.Rect;
        return new Rect(p.X + r.X, p.Y + r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// The preferred height is what a group uses when it controls that axis; the 50x50 size is what
    /// remains on an axis it leaves alone.
    /// </summary>
    private static UiNode Item(string name, float preferredHeight, float preferredWidth = -1) =>
        UiNode.Panel(name).Size(50, 50).Image(Color.White).With<LayoutElement>(e =>
        {
            e.PreferredHeight = preferredHeight;
            e.PreferredWidth = preferredWidth;
        });

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_inside_the_padding_with_spacing()
    {
        using var ui = new UiWorld();
        var list = UiNode.Panel("List").Size(400, 600).With<VerticalLayoutGroup>(g =>
        {
            // The arguments are left, right, top and bottom. Children therefore start at x = -200
            // + 10 = -190, are 400 - 10 - 20 = 370 wide, and the first one's top is at 300 - 30 =
            // 270.
            g.Padding = new RectOffset(10, 20, 30, 40);
            g.Spacing = 15;
            g.ChildForceExpandHeight = false;
        }).Children(Item("A", 100), Item("B", 50), Item("C", 80));
        ui.Canvas("C", 0, list);
        ui.Frames();

        var rects = list.GameObject.Transform.Children.Select(c => InParent(c.GameObject)).ToArray();
        // the group spans -200..200 by -300..300
        Assert.All(rects, r => Assert.Equal((-190f, 370f), (r.XMin, r.Width)));
        Assert.Equal(270f, rects[0].YMax, 3);
        Assert.Equal(100f, rects[0].Height, 3);
        // With the 15 of spacing, A covers y 270..170, B 155..105 and C 90..10. Force expand is
        // off, so the rest of the 600 stays empty below C.
        Assert.Equal(rects[0].YMin - 15, rects[1].YMax, 3);
        Assert.Equal(50f, rects[1].Height, 3);
        Assert.Equal(rects[1].YMin - 15, rects[2].YMax, 3);
        Assert.Equal(80f, rects[2].Height, 3);
    }

    /// <summary>
    /// The two items need 100 + 50 = 150 of the 600, and the alignment decides where that block
    /// goes. Its top is 300 at the top, -300 + 150 = -150 at the bottom and 150 / 2 = 75 in the
    /// middle. Reversing swaps the items but leaves the block in place.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, false, new[] { "A", "B" }, 300f)]
    [InlineData(TextAlignment.BottomLeft, false, new[] { "A", "B" }, -300f + 150f)]
    [InlineData(TextAlignment.MiddleCenter, false, new[] { "A", "B" }, 75f)]
    [InlineData(TextAlignment.TopLeft, true, new[] { "B", "A" }, 300f)]
    public void Child_alignment_and_reverse_order_place_a_column_that_does_not_fill(TextAlignment alignment, bool reverse, string[] topDown, float top)
    {
        using var ui = new UiWorld();
        var list = UiNode.Panel("List").Size(400, 600).With<VerticalLayoutGroup>(g =>
        {
            g.ChildAlignment = alignment;
            g.ReverseArrangement = reverse;
            g.ChildForceExpandHeight = false;
            g.ChildControlWidth = false;
        }).Children(Item("A", 100), Item("B", 50));
        ui.Canvas("C", 0, list);
        ui.Frames();

        var first = list.GameObject.Transform.Find(topDown[0]).GameObject;
        var second = list.GameObject.Transform.Find(topDown[1]).GameObject;
        Assert.Equal(top, InParent(first).YMax, 3);
        Assert.Equal(InParent(first).YMin, InParent(second).YMax, 3);
        Assert.Equal(50f, InParent(first).Width, 3); // width not controlled: kept
    }

    /// <summary>
    /// The children set no preferred width, so the whole 400 is shared by their flexible widths:
    /// 400 * 1/4 = 100 and 400 * 3/4 = 300. Without width control the flexible values do not resize
    /// them and both keep 50.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100f, 300f)] // flexible 1 : 3 shares the row
    [InlineData(true, true, 100f, 300f)] // force expand makes both at least 1: no change here
    [InlineData(false, false, 50f, 50f)] // not controlled: own widths
    public void A_horizontal_group_shares_space_by_flexible_width(bool control, bool forceExpand, float wa, float wb)
    {
        using var ui = new UiWorld();
        var row = UiNode.Panel("Row").Size(400, 100).With<HorizontalLayoutGroup>(g =>
        {
            g.ChildControlWidth = control;
            g.ChildForceExpandWidth = forceExpand;
        }).Children(
            UiNode.Panel("A").Size(50, 50).With<LayoutElement>(e => e.FlexibleWidth = 1),
            UiNode.Panel("B").Size(50, 50).With<LayoutElement>(e => e.FlexibleWidth = 3));
        ui.Canvas("C", 0, row);
        ui.Frames();
        var a = InParent(row.GameObject.Transform.Find("A").GameObject);
        var b = InParent(row.GameObject.Transform.Find("B").GameObject);
        Assert.Equal(wa, a.Width, 3);
        Assert.Equal(wb, b.Width, 3);
        Assert.Equal(-200f, a.XMin, 3);
        // This asks for order without overlap, not for an exact place, so it holds for controlled
        // and uncontrolled widths alike. The 0.01 absorbs float rounding.
        Assert.True(b.XMin >= a.XMax - 0.01f);
    }

    [Fact]
    public void Content_size_follows_its_children_as_they_come_go_and_change()
    {
        using var ui = new UiWorld();
        // Anchor and pivot both sit at the top edge, so a change of height moves the bottom and
        // leaves the top where it is. The starting height of 10 is replaced by the fitter.
        var content = UiNode.Panel("Content").Anchor(0.5f, 1).Pivot(0.5f, 1).Size(400, 10)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = 10;
                g.Padding = new RectOffset(0, 0, 5, 5);
                g.ChildForceExpandHeight = false;
            })
            .With<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize)
            .Children(Item("A", 100), Item("B", 100));
        ui.Canvas("C", 0, content);
        ui.Frames();
        var rt = content.GameObject.RectTransform;
        Assert.Equal(5 + 100 + 10 + 100 + 5, rt.Rect.Height, 3);

        // Building straight into the live parent adds a child after the first layout, which must
        // grow the content by 60 plus one more spacing, from 220 to 290.
        Item("New", 60).Build(rt);
        ui.Frames();
        Assert.Equal(5 + 100 + 10 + 100 + 10 + 60 + 5, rt.Rect.Height, 3);

        // An inactive child gives up its spacing along with its height: 290 - 100 - 10 = 180.
        rt.Find("A").GameObject.SetActive(false);
        ui.Frames();
        Assert.Equal(5 + 100 + 10 + 60 + 5, rt.Rect.Height, 3);

        // Nothing but a property of the child's LayoutElement changes here, and that alone must
        // lead to a new layout of the parent: 180 - 100 + 200 = 280.
        rt.Find("B").GameObject.GetComponent<LayoutElement>().PreferredHeight = 200;
        ui.Frames();
        Assert.Equal(5 + 200 + 10 + 60 + 5, rt.Rect.Height, 3);
        Assert.Equal(0f, rt.LocalPosition.Y + rt.Rect.YMax - 540, 3); // the top stays at the canvas top
    }

    [Fact]
    public void A_fitted_text_grows_with_its_words_and_wraps_in_a_column()
    {
        using var ui = new UiWorld(1920, 1080);
        var column = UiNode.Panel("Column").Size(300, 800).With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false)
            .Child(UiNode.Panel("Label").Text("Так", 40, Color.White));
        ui.Canvas("C", 0, column);
        ui.Frames();
        var label = column.GameObject.Transform.Find("Label").GameObject;
        var oneLine = InParent(label).Height;
        // The label has no LayoutElement, so its height comes from the text itself: one line at
        // font size 40 times the line height factor.
        Assert.Equal(40 * TextLayout.LineHeightFactor, oneLine, 2);

        label.GetComponent<UiText>().Text = "Привіт ґанок їжак єнот кінець";
        ui.Frames();
        // The longer text does not fit the 300-wide column at this size, so it must wrap and take
        // at least two lines, while the width stays that of the column.
        Assert.True(InParent(label).Height >= 2 * oneLine - 0.01f);
        Assert.Equal(300f, InParent(label).Width, 3);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_its_fitter_spans_them()
    {
        using var ui = new UiWorld();
        var grid = UiNode.Panel("Grid").Anchor(0, 1).Pivot(0, 1).Size(10, 10).With<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 20);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
        }).With<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        for (var i = 0; i < 5; i++) grid.Child(UiNode.Panel($"Cell{i}").Image(Color.White));
        ui.Canvas("C", 0, grid);
        ui.Frames();

        // Five cells in two columns make three rows: 2 * 100 + 10 = 210 wide and 3 * 50 + 2 * 20 =
        // 190 high. The fitter replaces the initial 10x10.
        Assert.Equal(new Vector2(210, 190), grid.GameObject.RectTransform.Rect.Size);
        var cell3 = InParent(grid.GameObject.Transform.Find("Cell3").GameObject);
        // The left edge is one cell and one gap in, 100 + 10 = 110. The rect's y is its bottom
        // edge, so the cell's own height is subtracted as well: its top is at -70 and its bottom
        // at -120.
        Assert.Equal(new Rect(110, -50 - 20 - 50, 100, 50), cell3); // row 1, column 1, from the top-left pivot
    }

    [Fact]
    public void A_child_that_ignores_layout_keeps_its_place_and_the_others_close_up()
    {
        using var ui = new UiWorld();
        // Free stands between A and B in the child order, so if the group still counted it, a gap
        // would open between them.
        var list = UiNode.Panel("List").Size(400, 600).With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false)
            .Children(Item("A", 100), UiNode.Panel("Free").Pos(123, -45).Size(10, 10).With<LayoutElement>(e => e.IgnoreLayout = true), Item("B", 100));
        ui.Canvas("C", 0, list);
        ui.Frames();
        var t = list.GameObject.Transform;
        Assert.Equal(new Vector2(123, -45), t.Find("Free").GameObject.RectTransform.AnchoredPosition);
        Assert.Equal(InParent(t.Find("A").GameObject).YMin, InParent(t.Find("B").GameObject).YMax, 3);
    }

    [Fact]
    public void Only_a_changed_hierarchy_is_laid_out_again()
    {
        using var ui = new UiWorld();
        var first = UiNode.Panel("First").Pos(-300, 0).Size(200, 600).With<VerticalLayoutGroup>(_ => { }).Children(Item("A", 10), Item("B", 10));
        var second = UiNode.Panel("Second").Pos(300, 0).Size(200, 600).With<VerticalLayoutGroup>(_ => { }).Children(Item("A", 10));
        ui.Canvas("C", 0, first, second);
        ui.Frames(2);
        // The baseline is read after two frames, once the first layout is done, so the five idle
        // frames that follow must add nothing to the count.
        var settled = ui.World.Ui.LayoutRebuildCount;
        ui.Frames(5);
        Assert.Equal(settled, ui.World.Ui.LayoutRebuildCount);

        // Exactly one more rebuild over three frames shows two things: the untouched First is not
        // laid out again, and Second is not repeated once it has settled.
        second.GameObject.RectTransform.SizeDelta = new Vector2(200, 400);
        ui.Frames(3);
        Assert.Equal(settled + 1, ui.World.Ui.LayoutRebuildCount);
        // A prefers a height of 10 but gets all 400, because this group leaves force expand at its
        // default.
        Assert.Equal(400f, InParent(second.GameObject.Transform.Find("A").GameObject).Height, 3); // force-expanded to the new height
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once_without_a_frame()
    {
        using var ui = new UiWorld();
        var list = UiNode.Panel("List").Size(400, 600).With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false)
            .With<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize)
            .Children(Item("A", 120), Item("B", 30));
        ui.Canvas("C", 0, list);
        // The height is read right after this call with no frame in between: 120 + 30 = 150, with
        // no spacing or padding set.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list.GameObject.RectTransform);
        Assert.Equal(150f, list.GameObject.RectTransform.Rect.Height, 3);
    }
}
