/*
 * Checks which UI elements a raycast returns for a point and in what order, topmost first. Each
 * test builds its boxes in a fresh UiWorld, and most then ask Names for the hits at a point given
 * in canvas units from the centre. Sizes and positions are picked so that a wrong rule changes the
 * list of names, not just its order. The last test moves the pointer instead and reads the over-UI
 * flag.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// The canvas passed in serves to turn canvas units into a screen point; the raycast itself
    /// runs over the whole UI, so hits on other canvases are returned too.
    /// </summary>
    private static string[] Names(UiWorld ui, Canvas canvas, float x, float y) =>
        ui.World.Ui.RaycastAll(ui.Screen(canvas, x, y)).Select(h => h.GameObject.Name).ToArray();

    [Fact]
    public void Later_siblings_and_children_are_hit_before_earlier_ones()
    {
        using var ui = new UiWorld();
        var canvas = ui.Canvas("C", 0,
            UiWorld.Box("Back", 0, 0, 600, 600).Child(UiWorld.Box("BackChild", 0, 0, 100, 100)),
            UiWorld.Box("Front", 100, 0, 300, 300));
        // Boxes are placed by their centres: Front covers x -50..250, BackChild -50..50 and Back
        // -300..300, so x = 0 lies in all three while -250 is in Back alone.
        Assert.Equal(new[] { "Front", "BackChild", "Back" }, Names(ui, canvas, 0, 0));
        Assert.Equal(new[] { "Back" }, Names(ui, canvas, -250, 0));
        Assert.Empty(Names(ui, canvas, 500, 0));
    }

    [Fact]
    public void Root_canvases_stack_by_sorting_order_then_creation()
    {
        using var ui = new UiWorld();
        var high = ui.Canvas("High", 5, UiWorld.Box("InHigh", 0, 0, 200, 200));
        ui.Canvas("LowFirst", 0, UiWorld.Box("InLowFirst", 0, 0, 200, 200));
        ui.Canvas("LowSecond", 0, UiWorld.Box("InLowSecond", 0, 0, 200, 200));
        Assert.Equal(new[] { "InHigh", "InLowSecond", "InLowFirst" }, Names(ui, high, 0, 0));
        // No frame is run after this change, so the next raycast must already use the new order:
        // -1 puts High below both canvases at 0.
        high.SortingOrder = -1;
        Assert.Equal(new[] { "InLowSecond", "InLowFirst", "InHigh" }, Names(ui, high, 0, 0));
    }

    [Fact]
    public void Canvas_groups_and_raycast_flags_decide_what_is_hit()
    {
        using var ui = new UiWorld();
        var front = UiWorld.Box("Front", 0, 0, 300, 300).Group(blocksRaycasts: false)
            .Child(UiWorld.Box("Inner", 0, 0, 100, 100))
            .Child(UiWorld.Box("Own", 100, 0, 50, 50).With<CanvasGroup>(g => g.IgnoreParentGroups = true));
        var glass = UiWorld.Box("Glass", -100, 0, 50, 50).With<Image>(i => i.RaycastTarget = false);
        var hidden = UiWorld.Box("Hidden", 0, 0, 600, 600);
        var canvas = ui.Canvas("C", 0, UiWorld.Box("Back", 0, 0, 800, 800), hidden, front, glass);
        // Hidden covers all the tested points, so it would show up in each list below if inactive
        // objects could still be hit.
        hidden.GameObject.SetActive(false);

        Assert.Equal(new[] { "Back" }, Names(ui, canvas, 0, 0)); // Front and Inner pass the pointer through
        Assert.Equal(new[] { "Own", "Back" }, Names(ui, canvas, 100, 0)); // a group that ignores its parents hits again
        Assert.Equal(new[] { "Back" }, Names(ui, canvas, -100, 0)); // not a raycast target
    }

    [Fact]
    public void Rotated_and_scaled_rectangles_are_hit_in_their_own_space()
    {
        using var ui = new UiWorld();
        var bar = UiWorld.Box("Bar", 0, 0, 400, 40).Rotate(90);
        var small = UiWorld.Box("Small", 500, 0, 100, 100).Scale(0.5f);
        var canvas = ui.Canvas("C", 0, bar, small);
        // Turned by 90 degrees, the 400x40 bar covers x -20..20 and y -200..200, so (0, 150) hits
        // and (150, 0) misses. Small shrinks to x 475..525, so 540 misses although it lies within
        // the unscaled 450..550.
        Assert.Equal(new[] { "Bar" }, Names(ui, canvas, 0, 150));
        Assert.Empty(Names(ui, canvas, 150, 0));
        Assert.Equal(new[] { "Small" }, Names(ui, canvas, 520, 20));
        Assert.Empty(Names(ui, canvas, 540, 0));
    }

    [Fact]
    public void Masks_clip_hits_and_the_letterbox_is_outside_the_canvas()
    {
        using var ui = new UiWorld(2560, 1080);
        var viewport = UiNode.Panel("Viewport").Size(200, 200).Mask().Child(UiWorld.Box("Content", 0, 0, 1000, 100));
        var canvas = ui.Canvas("C", 0, viewport, UiWorld.Box("Wide", 0, -400, 4000, 100));
        Assert.Equal(new[] { "Content" }, Names(ui, canvas, 50, 0));
        // Content reaches x = 500, but the mask on the 200-wide viewport cuts it at 100.
        Assert.Empty(Names(ui, canvas, 300, 0));
        // Wide runs from -2000 to 2000, so it covers both 900 and 1100, and just the canvas edge
        // between them can turn the second point away.
        Assert.Equal(new[] { "Wide" }, Names(ui, canvas, 900, -400));
        Assert.Empty(Names(ui, canvas, 1100, -400)); // in the side bar
    }

    [Fact]
    public void Pointer_over_ui_reflects_this_frames_hit()
    {
        using var ui = new UiWorld();
        var canvas = ui.Canvas("C", 0, UiWorld.Box("Box", 0, 0, 200, 200, Color.Red));
        ui.MoveTo(ui.Screen(canvas, 0, 0));
        Assert.True(ui.World.Ui.IsPointerOverUi);
        ui.MoveTo(ui.Screen(canvas, 500, 0));
        Assert.False(ui.World.Ui.IsPointerOverUi);
    }
}
